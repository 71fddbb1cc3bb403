using System.Numerics;

namespace Sward.Engine.UI;

/// <summary>Something placed by an anchored position: a UI rectangle.</summary>
public interface IAnchored
{
    /// <summary>Offset of the pivot from the anchor reference point, in canvas units.</summary>
    Vector2 AnchoredPosition { get; set; }
}
