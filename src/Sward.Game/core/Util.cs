namespace Sward.Game.Core;

using System.Globalization;
using Sward.Engine;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;

/// <summary>Child lookup by path, add-if-missing components, activation, placement, sprite, text and colour shortcuts, pointer listeners.</summary>
public static class Util
{
    /// <summary>The component <typeparamref name="T"/> of the descendant at <paramref name="_target"/> ("Root/imgCtrl"), or null.</summary>
    public static T? GetChildControl<T>(SceneObject _obj, string _target) where T : class => _obj.Find(_target)?.GetComponent<T>();

    public static T AddMissingComponent<T>(SceneObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

    public static T? AddMissingComponent<T>(Component? _comp) where T : Component, new() =>
        Component.Exists(_comp) ? AddMissingComponent<T>(_comp!.SceneObject) : null;

    /// <summary>Sets the object's own active flag only when it differs, so no enable or disable calls run needlessly.</summary>
    public static void SetExtenActive(SceneObject go, bool isActive)
    {
        if (go.ActiveSelf != isActive) go.SetActive(isActive);
    }

    public static void SetPosX(Transform trans, float v) => trans.LocalPosition = trans.LocalPosition with { X = v };

    public static void SetPosY(Transform trans, float v) => trans.LocalPosition = trans.LocalPosition with { Y = v };

    public static void SetPosZ(Transform trans, float v) => trans.LocalPosition = trans.LocalPosition with { Z = v };

    public static void SetRotX(SceneObject go, float angle) => go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { X = angle };

    public static void SetRotY(SceneObject go, float angle) => go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Y = angle };

    public static void SetRotZ(SceneObject go, float angle) => go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Z = angle };

    public static void SetScale(Transform trans, float scale) => trans.LocalScale = new System.Numerics.Vector3(scale);

    /// <summary>Shows the sprite <paramref name="atlasName"/>/<paramref name="spriteName"/>, or none when it is missing (logged).</summary>
    public static void SetSprite(Image? image, string spriteName, string atlasName, bool setNative)
    {
        if (image == null) return;
        image.Sprite = LoadSprite(spriteName, atlasName);
        if (setNative) image.SetNativeSize();
    }

    /// <summary>The number in general format with up to 7 significant digits.</summary>
    public static void SetText(Text? text, float str)
    {
        if (text != null) text.Value = str.ToString("G7", CultureInfo.InvariantCulture);
    }

    /// <summary>The date as year-month-day without leading zeros.</summary>
    public static void SetText(Text? text, DateTime str)
    {
        if (text != null) text.Value = string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", str.Year, str.Month, str.Day);
    }

    /// <summary>Sets the alpha of an image, text or raw image, keeping red, green and blue.</summary>
    public static void SetAlpha(Graphic graphic, float a) => graphic.Color = graphic.Color.WithAlpha(a);

    /// <summary>Takes red, green and blue from <paramref name="color"/> and keeps the alpha.</summary>
    public static void SetRGB(Graphic graphic, Color color) => graphic.Color = graphic.Color.WithRgb(color);

    /// <summary>Adds <paramref name="action"/> to the first entry of <paramref name="eventType"/>, appending such an entry when there is none.</summary>
    public static void AddListener(EventTrigger eventTrigger, EventTriggerType eventType, Action<PointerEventData> action)
    {
        foreach (var entry in eventTrigger.Entries)
        {
            if (entry.Type != eventType) continue;
            entry.Callbacks.Add(action);
            return;
        }
        var added = new EventTriggerEntry(eventType);
        added.Callbacks.Add(action);
        eventTrigger.Entries.Add(added);
    }

    /// <summary>Removes <paramref name="action"/> from every entry of <paramref name="eventType"/>.</summary>
    public static void RemoveListener(EventTrigger eventTrigger, EventTriggerType eventType, Action<PointerEventData> action)
    {
        foreach (var entry in eventTrigger.Entries)
        {
            if (entry.Type != eventType) continue;
            var callbacks = entry.Callbacks;
            for (int i = callbacks.Count - 1; i >= 0; i--)
                if (callbacks[i] == action) callbacks.RemoveAt(i);
        }
    }

    private static Sward.Engine.Assets.Sprite? LoadSprite(string spriteName, string atlasName)
    {
        var sprite = LocalAssetMgr.Instance.Load_UISprite(atlasName, spriteName);
        if (sprite == null) Log.Error("Sprite is null " + atlasName + "/" + spriteName);
        return sprite;
    }
}
