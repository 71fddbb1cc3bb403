namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>The run-time state of one task row: its stored completion and the shared counter of its type.</summary>
public sealed class TaskInfo
{
    public const string TASK_COMPLETE = "TaskComplete";

    public readonly RefTask refTask;

    private readonly string completeKey;
    private int m_curValue;

    public TaskInfo(RefTask refTask)
    {
        this.refTask = refTask;
        completeKey = TASK_COMPLETE + refTask.TaskId.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    public TaskState taskState { get; private set; }

    /// <summary>The counter as last read; reaching the condition while the task is still open completes it.</summary>
    public int CurValue
    {
        get => m_curValue;
        private set
        {
            m_curValue = value;
            if (taskState == TaskState.Doing && value >= refTask.Condition) CompleteTask();
        }
    }

    /// <summary>Reads the stored completion flag, then the counter (which may complete the task now).</summary>
    public void Refresh()
    {
        taskState = LocalSave.GetBool(completeKey, false) ? TaskState.Complete : TaskState.Doing;
        CurValue = LocalSave.GetInt(refTask.TaskType, 0);
    }

    private void CompleteTask()
    {
        LocalSave.SetBool(completeKey, true);
        // The task reads as complete now, so this refresh cannot complete it a second time.
        Refresh();
        Messages.TaskComplete.Send(refTask.TaskId);
    }
}
