namespace Sward.Game.Data;

/// <summary>A task: the counter it watches and its target.</summary>
public sealed class RefTask() : RefRow<RefTask>("TaskId")
{
    public int TaskId { get; private set; }

    public TaskType TaskType { get; private set; }

    public int Condition { get; private set; }

    protected override void ReadColumns()
    {
        TaskId = GetInt("TaskId");
        TaskType = GetEnum<TaskType>("TaskType");
        Condition = GetInt("Condition");
    }
}
