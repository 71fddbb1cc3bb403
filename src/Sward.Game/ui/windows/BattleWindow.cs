namespace Sward.Game.UI;

/// <summary>The window of the battle state; no logic of its own.</summary>
public sealed class BattleWindow : BaseWindowWrapper<BattleWindow>;
