namespace Sward.Game.UI;

/// <summary>The pause panel; no logic of its own.</summary>
public sealed class PauseWindow : BaseWindowWrapper<PauseWindow>;
