using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>Clips the descendants of its object to the object's rectangle, for drawing and for pointer hits.</summary>
public sealed class RectMask : Component;
