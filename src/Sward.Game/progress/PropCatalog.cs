namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.World;

/// <summary>
/// Everything the game knows of one prop: its window texts, its pickup and icon, and how its boost turns on and
/// off on the machine (<see cref="Apply"/> with true while the boost runs, false when it ends).
/// </summary>
public sealed record PropRow(
    PropType Type,
    string Title,
    string Description,
    Func<SceneObject> BuildPickup,
    Action<PlayerItemView, bool> Apply)
{
    /// <summary>The pickup's template name under <see cref="PropCatalog.PickupFolder"/>.</summary>
    public string PickupName { get; } = "prop_" + Type;

    /// <summary>The sprite in the UI atlas shown on the bonus button and the prop window.</summary>
    public string Icon { get; } = "iconAD" + Type;
}

/// <summary>The props of the game, one row each. A new prop is a <see cref="PropType"/> value, a row here and its pickup art.</summary>
public static class PropCatalog
{
    public const string PickupFolder = "Env";

    public static readonly IReadOnlyList<PropRow> Rows =
    [
        new(PropType.Basket, "Unlimited capacity", "Unlimited capacity", Prop_Basket.Build, static (machine, on) => machine.SetBasket(on)),
        new(PropType.Magnet, "Increase collection area", "Increase collect range", Prop_Magnet.Build, static (machine, on) => machine.SetMagnet(on)),
        new(PropType.Power, "Infinite power", "Infinite power", Prop_Power.Build, static (machine, on) => machine.SetPower(on)),
    ];

    /// <summary>The row of <paramref name="type"/>; null for a value no row describes.</summary>
    public static PropRow? Find(PropType type)
    {
        for (int i = 0; i < Rows.Count; i++)
            if (Rows[i].Type == type) return Rows[i];
        return null;
    }
}
