namespace Sward.Game.UI;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

/// <summary>Moves a UI element down on tall phone screens of Android versions up to API level 27, which draw under the notch.</summary>
public sealed class SafeAdapt : Component
{
    public enum Device
    {
        Phone = 0,
        PhoneX = 1,
        Ipad = 2,
    }

    private const int LastUnsafeApiLevel = 27;

    /// <summary>Added to the anchored vertical position on a tall screen.</summary>
    public float AdaptMoveY = -88f;

    /// <summary>The Android API level; -1 until read, 0 when the system names none.</summary>
    private int _sdkVersion = -1;

    private Device device;

    protected override void OnCreate()
    {
        if (_sdkVersion < 0) _sdkVersion = ReadApiLevel(World.Screen.OperatingSystemDescription);
        // A desktop's system description carries no API level: nothing to adapt there.
        if (_sdkVersion == 0 || _sdkVersion > LastUnsafeApiLevel) return;

        float r = World.Screen.Width / (float)World.Screen.Height;
        device = r > 0.7f ? Device.Ipad : r > 0.5f ? Device.Phone : Device.PhoneX;

        var rt = GetComponent<RectTransform>();
        if (rt == null)
        {
            Log.Error("RectTransfrom is null!");
            return;
        }
        if (device == Device.PhoneX) rt.AnchoredPosition += new Vector2(0f, AdaptMoveY);
    }

    /// <summary>The number in the three characters after the first "-" of an Android description ("Android OS 8.1.0 / API-27 (…)"), or 0.</summary>
    private static int ReadApiLevel(string description)
    {
        if (!description.StartsWith("Android", StringComparison.Ordinal)) return 0;
        int dash = description.IndexOf('-');
        if (dash < 0) return 0;
        var digits = description.AsSpan(dash + 1, Math.Min(3, description.Length - dash - 1));
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) && level > 0 ? level : 0;
    }
}
