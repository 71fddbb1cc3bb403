namespace Sward.Game.Progress;

using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// The player's grade (stored) and the experience within it (kept for the run only). Each grade needs
/// <see cref="DefaultMaxExp"/> + <see cref="GradeMaxExp"/> × grade experience.
/// </summary>
public sealed class GradeMgr : Singleton<GradeMgr>
{
    public const int DefaultMaxExp = 100;
    public const int GradeMaxExp = 100;
    public const string GRADE = "Grade";

    private readonly StoredInt m_curGrade = new(GRADE, 1);
    private int m_maxExp = DefaultMaxExp + GradeMaxExp;
    private int m_curExp;

    /// <summary>Setting stores the grade and recomputes <see cref="MaxExp"/>, then sends (difference, new grade).</summary>
    public int CurGrade
    {
        get => m_curGrade.Value;
        set
        {
            int old = m_curGrade.Value;
            m_curGrade.Value = value;
            MaxExpCalculation();
            Messages.GradeChange.Send(value - old, value);
        }
    }

    /// <summary>Experience needed to reach the next grade.</summary>
    public int MaxExp => m_maxExp;

    /// <summary>
    /// Reaching <see cref="MaxExp"/> raises the grade by one and keeps the rest, at most one grade per assignment.
    /// Then sends (value − old experience, experience now, maximum now).
    /// </summary>
    public int CurExp
    {
        get => m_curExp;
        set
        {
            int max = m_maxExp;
            int old = m_curExp;
            m_curExp = value;
            if (value >= max)
            {
                m_curExp = value - max;
                CurGrade += 1;
            }
            Messages.ExpChange.Send(value - old, m_curExp, m_maxExp);
        }
    }

    public void Init()
    {
        m_curGrade.Load();
        MaxExpCalculation();
        m_curExp = 0;
    }

    public void MaxExpCalculation() => m_maxExp = DefaultMaxExp + GradeMaxExp * m_curGrade.Value;

    /// <summary>Handler shape for an experience reward: the int in the first argument is added.</summary>
    public void OnExpAdd(object[] objs)
    {
        if (Messages.TryRead(objs, 0, out int added)) CurExp += added;
    }

    public void Clear() { }
}
