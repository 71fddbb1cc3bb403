namespace Sward.Game.Hosting;

/// <summary>A look at the running game for a long run's health: where the player is and the sizes of what could grow.</summary>
public sealed record GameSnapshot(int Level, int Gold, int SceneObjects, int PoolFree, IReadOnlyList<(string Name, int Count)> ViewSizes);
