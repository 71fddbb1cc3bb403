namespace Sward.Game.Data;

/// <summary>A machine attribute raised by upgrades and pets.</summary>
public enum AttributeType
{
    Power = 0,
    Speed = 1,
    Capacity = 2,
}
