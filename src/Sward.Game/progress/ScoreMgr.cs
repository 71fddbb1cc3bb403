namespace Sward.Game.Progress;

using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// The score of the run and the best score ever. The best score is stored under the name of the task type
/// <see cref="TaskType.BestScore"/>, so it is also the counter of the tasks of that type.
/// </summary>
public sealed class ScoreMgr : Singleton<ScoreMgr>
{
    private int m_score;
    private readonly StoredInt m_bestScore = new(nameof(TaskType.BestScore), 0);

    /// <summary>A new high also sets <see cref="BestScore"/>; then sends (difference, new score).</summary>
    public int Score
    {
        get => m_score;
        set
        {
            int old = m_score;
            m_score = value;
            if (value > BestScore) BestScore = value;
            Messages.ScoreChange.Send(value - old, value);
        }
    }

    /// <summary>Setting stores the value, then tells the tasks that their counter changed.</summary>
    public int BestScore
    {
        get => m_bestScore.Value;
        set
        {
            m_bestScore.Value = value;
            Messages.TaskValueChange.Send(TaskType.BestScore);
        }
    }

    public void Init() => m_bestScore.Load();

    public void Clear() { }
}
