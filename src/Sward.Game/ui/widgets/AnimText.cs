namespace Sward.Game.UI;

using System.Globalization;
using Sward.Engine.Core;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>
/// A number text that counts to a new value: the first value after the text was made or enabled shows at once,
/// changes of at most <see cref="skipNumLimit"/> jump, larger ones count from the shown value over <see cref="animTime"/>.
/// The text is always <see cref="headStr"/> followed by the shown number.
/// </summary>
public sealed class AnimText : Text
{
    /// <summary>Shown before the number.</summary>
    public string headStr = "";

    /// <summary>Seconds of a count.</summary>
    public float animTime = 0.5f;

    /// <summary>Changes of at most this size jump.</summary>
    public int skipNumLimit = 3;

    private float curAnimTime;
    private int targetValue;
    private int curValue;
    private int lastValue;
    private bool skipAnim = true;

    // What the text shows now, so a frame that changes nothing formats nothing.
    private int shownValue;
    private string? shownHead;

    // A count shows a new number every frame: it is written here, never made into a string.
    private char[] shown = new char[16];

    public void SetHeadStr(string headStr) => this.headStr = headStr;

    public void SetAnimTime(float animTime) => this.animTime = animTime;

    public void SetTarget(int targetValue)
    {
        // Without a duration a count would never run, so it jumps too.
        if (Math.Abs(curValue - targetValue) <= skipNumLimit || skipAnim || animTime <= 0f)
        {
            lastValue = curValue = this.targetValue = targetValue;
            curAnimTime = animTime;
            skipAnim = false;
            Show();
            return;
        }
        this.targetValue = targetValue;
        curAnimTime = 0f;
        lastValue = curValue;
    }

    protected override void OnUpdate()
    {
        if (curAnimTime >= animTime) return;
        curAnimTime += World.Time.DeltaTime;
        curValue = ToolMgr.Lerp(lastValue, targetValue, curAnimTime / animTime);
        if (curAnimTime >= animTime) curValue = targetValue;
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        skipAnim = true;
    }

    private void Show()
    {
        if (shownHead == headStr && shownValue == curValue) return;
        shownHead = headStr;
        shownValue = curValue;
        // The head, then at most 11 characters of an int.
        int length = headStr.Length + 11;
        if (shown.Length < length) shown = new char[length];
        headStr.CopyTo(shown);
        curValue.TryFormat(shown.AsSpan(headStr.Length), out int digits, provider: CultureInfo.InvariantCulture);
        SetValue(shown.AsSpan(0, headStr.Length + digits));
    }
}
