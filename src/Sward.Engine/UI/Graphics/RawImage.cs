using Sward.Engine.Assets;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>A picture drawn over the rectangle from a chosen part (<see cref="UvRect"/>, 0..1) of its texture.</summary>
public sealed class RawImage : Graphic
{
    [Authored] private Sprite? texture;
    [Authored] private Rect uvRect = new(0f, 0f, 1f, 1f);

    public Sprite? Texture
    {
        get => texture;
        set => texture = value;
    }

    public Rect UvRect
    {
        get => uvRect;
        set => uvRect = value;
    }
}
