namespace Sward.Game.Tests.Data;

using Sward.Game.Data;

/// <summary>A row class that reads one column with each reader that the game's own rows do not use.</summary>
public sealed class RefProbe() : RefBase("Id")
{
    public float Ratio { get; private set; }

    public bool Flag { get; private set; }

    public List<int> Numbers { get; private set; } = [];

    public List<AttributeType> Kinds { get; private set; } = [];

    protected override void ReadColumns()
    {
        Ratio = GetFloat("Ratio");
        Flag = GetBool("Flag");
        Numbers = GetList<int>("Numbers");
        Kinds = GetList<AttributeType>(GetString("Kinds"), ',');
    }
}
