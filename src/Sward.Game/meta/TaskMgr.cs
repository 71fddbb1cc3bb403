namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// One <see cref="TaskInfo"/> per task row. Counters are stored per <see cref="TaskType"/> and shared by every
/// task of that type; a change of a counter is announced with <see cref="SendType.TaskValueChange"/>.
/// </summary>
public sealed class TaskMgr : Singleton<TaskMgr>
{
    public readonly List<TaskInfo> taskInfoList = [];
    private readonly Subscriptions subscriptions = new();

    /// <summary>Tasks whose counters already meet their conditions complete while the list is built.</summary>
    public void Init()
    {
        InitList();
        InitMsg();
    }

    public void Clear() => ClearMsg();

    public void InitList()
    {
        taskInfoList.Clear();
        foreach (var row in RefTask.cacheMap.Values) taskInfoList.Add(new TaskInfo(row));
    }

    /// <summary>Stores <paramref name="value"/> as the counter of <paramref name="taskType"/> and announces it.</summary>
    public void TaskValueChange(TaskType taskType, int value)
    {
        LocalSave.SetInt(taskType, value);
        Messages.TaskValueChange.Send(taskType);
    }

    public TaskInfo? GetTaskInfo(int taskId)
    {
        foreach (var info in taskInfoList)
            if (info.refTask.TaskId == taskId) return info;
        return null;
    }

    /// <summary>Whether the task is complete; an unknown task logs and counts as not complete.</summary>
    public bool TaskHasComplete(int taskId)
    {
        var info = GetTaskInfo(taskId);
        if (info == null)
        {
            Log.Error("taskinfo is null:" + taskId.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        return info.taskState == TaskState.Complete;
    }

    private void InitMsg() => subscriptions.Add(Messages.TaskValueChange, OnTaskValueChange);

    private void ClearMsg() => subscriptions.Clear();

    private void OnTaskValueChange(TaskType taskType)
    {
        foreach (var info in taskInfoList)
            if (info.refTask.TaskType == taskType) info.Refresh();
    }
}
