namespace Sward.Game.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;

/// <summary>
/// The timer of one boost: each grant adds 30 s up to 120 s, and a running boost loses one second per full second
/// of play. Nothing of it is stored: a restart begins with every boost idle.
/// </summary>
public sealed class PropInfo
{
    public const float TotalUpTime = 30f;
    public const float TotalMaxUpTime = 120f;

    private float m_bonusTime;
    private float curTime;

    public PropInfo(PropType type)
    {
        Type = type;
    }

    public PropType Type { get; }

    public bool IsBonusUp { get; private set; }

    /// <summary>Seconds left; capped at 120, announced on every assignment, ending the boost at 0.</summary>
    public float BonusTime
    {
        get => m_bonusTime;
        set
        {
            m_bonusTime = Math.Min(value, TotalMaxUpTime);
            if (m_bonusTime <= 0f)
            {
                IsBonusUp = false;
                Messages.PropBonusOver.Send(this);
            }
            Messages.PropBonusTimeChange.Send(this, m_bonusTime);
        }
    }

    /// <summary>A grant, free from a pickup or paid by an ad; it restarts the second being counted.</summary>
    public void Reward()
    {
        curTime = 0f;
        BonusTime += TotalUpTime;
        IsBonusUp = true;
        Messages.PropBonusStart.Send(this);
    }

    public void Update()
    {
        if (!IsBonusUp) return;
        curTime += World.Time.DeltaTime;
        if (curTime < 1f) return;
        curTime = 0f;
        BonusTime -= 1f;
    }

    /// <summary>The prop window's title.</summary>
    public string GetDes() => PropCatalog.Find(Type)?.Title ?? "";
}
