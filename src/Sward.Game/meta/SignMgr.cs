namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>
/// The daily sign-in calendar: one <see cref="SignInfo"/> per day row. The next day may be claimed once per local
/// calendar day; the claim count never resets and also feeds the <see cref="TaskType.SignInDay"/> tasks.
/// </summary>
public sealed class SignMgr : Singleton<SignMgr>
{
    public const string LAST_SIGNED_TIME = "LastSignedTime";

    private static readonly CultureInfo usCulture = CultureInfo.GetCultureInfo("en-US");

    // The culture's own long form may put a narrow no-break space before AM/PM; this one reads back everywhere.
    private const string DateFormat = "M/d/yyyy h:mm:ss tt";

    public readonly List<SignInfo> signInfoList = [];

    private string? parsedText;
    private DateTime parsedDate;

    /// <summary>Whole local days from the last claim to today; negative when the clock was set back past it.</summary>
    public int dayInterval;

    /// <summary>Days claimed so far. Stores, then sends <see cref="SendType.TaskValueChange"/> and <see cref="SendType.SignDayChange"/>.</summary>
    public int SignDay
    {
        get => LocalSave.GetInt(TaskType.SignInDay, 0);
        set
        {
            LocalSave.SetInt(TaskType.SignInDay, value);
            Messages.TaskValueChange.Send(TaskType.SignInDay);
            Messages.SignDayChange.Send(value);
        }
    }

    /// <summary>The local date of the last claim at midnight; yesterday when none is stored, so a new player may claim at once.</summary>
    public DateTime LastSignedTime
    {
        get
        {
            if (!LocalSave.HasKey(LAST_SIGNED_TIME)) return Yesterday();
            string text = LocalSave.GetString(LAST_SIGNED_TIME, "");
            // The gear's badge asks every half minute; the stored text changes only with a claim, so it is read once.
            if (ReferenceEquals(text, parsedText)) return parsedDate;
            if (DateTime.TryParse(text, usCulture, DateTimeStyles.None, out var date))
            {
                parsedText = text;
                parsedDate = date.Date;
                return parsedDate;
            }
            Log.Warning("LastSignedTime '" + text + "' is not a date; counted as yesterday");
            return Yesterday();
        }
        set => LocalSave.SetString(LAST_SIGNED_TIME, value.Date.ToString(DateFormat, usCulture));
    }

    public void Init()
    {
        dayInterval = ComputeDayInterval();
        InitList();
    }

    public void Clear() { }

    public void InitList()
    {
        signInfoList.Clear();
        foreach (var row in RefSign.cacheMap.Values) signInfoList.Add(new SignInfo(row));
    }

    public void RefreshList()
    {
        dayInterval = ComputeDayInterval();
        foreach (var info in signInfoList) info.Refresh();
    }

    public bool HasCanSign()
    {
        RefreshList();
        foreach (var info in signInfoList)
            if (info.signState == SignState.CanSign) return true;
        return false;
    }

    public SignInfo? GetSignInfo(int day)
    {
        foreach (var info in signInfoList)
            if (info.refSign.Day == day) return info;
        return null;
    }

    public void TrySign(int day)
    {
        var info = GetSignInfo(day);
        if (info == null)
        {
            Log.Error("signInfo is null:" + day.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (info.signState != SignState.CanSign) return;
        SignDay += 1;
        LastSignedTime = Today();
        dayInterval = ComputeDayInterval();
        info.Refresh();
        CurrencyMgr.Instance.AddGold(info.refSign.RewardNum);
    }

    private int ComputeDayInterval() => (int)(Today() - LastSignedTime).TotalDays;

    private static DateTime Today() => World.Clock.LocalNow.Date;

    private static DateTime Yesterday() => Today().AddDays(-1);
}
