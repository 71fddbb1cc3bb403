namespace Sward.Game.UI;

/// <summary>The layer canvas a window lives on, bottom to top.</summary>
public enum WindowType
{
    Normal = 0,
    Modal = 1,
    Tips = 2,
    System = 3,
}
