namespace Sward.Game.Core;

/// <summary>Common base of the plain singletons, so they share one type.</summary>
public abstract class ISingleton
{
}
