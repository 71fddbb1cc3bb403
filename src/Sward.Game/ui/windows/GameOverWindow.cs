namespace Sward.Game.UI;

/// <summary>The window of the game-over state; no logic of its own.</summary>
public sealed class GameOverWindow : BaseWindowWrapper<GameOverWindow>;
