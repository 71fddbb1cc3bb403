using System.Numerics;
using Sward.Engine.Scenes;

using Sward.Engine.UI;

namespace Sward.Engine.Tests.Tweens;

/// <summary>A component with a transparency and an anchored position, as UI components will have.</summary>
public sealed class FadeProbe : Component, IFadable, IAnchored
{
    public float Alpha { get; set; }

    public Vector2 AnchoredPosition { get; set; }
}
