namespace Sward.Game.Data;

/// <summary>Kinds of save file; the name goes into the file name.</summary>
public enum DataType
{
    Collect = 0,
}
