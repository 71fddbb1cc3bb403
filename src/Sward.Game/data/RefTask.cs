namespace Sward.Game.Data;

/// <summary>A task: the counter it watches and its target.</summary>
public sealed class RefTask : RefBase
{
    /// <summary>The table's rows by key, in load order.</summary>
    public static readonly Dictionary<int, RefTask> cacheMap = [];

    public int TaskId { get; private set; }

    public TaskType TaskType { get; private set; }

    public int Condition { get; private set; }

    public static RefTask? GetRef(int key) => FindRef(cacheMap, key);

    public override string GetFirstKeyName() => "TaskId";

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        TaskId = GetInt("TaskId");
        TaskType = GetEnum<TaskType>("TaskType");
        Condition = GetInt("Condition");
    }
}
