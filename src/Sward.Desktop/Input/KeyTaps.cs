using Raylib_cs;

namespace Sward.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, read from the window's queue of key presses rather than from its key
/// states: a quick tap that goes down and up between two frames leaves the states as they were, but is queued.
/// </summary>
internal sealed class KeyTaps
{
    /// <summary>More presses than this in one frame are not kept; nobody taps that fast.</summary>
    private const int Capacity = 16;

    private readonly KeyboardKey[] pressed = new KeyboardKey[Capacity];
    private int count;

    /// <summary>Takes this frame's presses off the window's queue; call once per frame, after the window polled its events.</summary>
    public void Poll()
    {
        count = 0;
        int key;
        while ((key = Raylib.GetKeyPressed()) != 0)
        {
            if (count < Capacity) pressed[count++] = (KeyboardKey)key;
        }
    }

    public bool WasPressed(KeyboardKey key)
    {
        for (int i = 0; i < count; i++)
        {
            if (pressed[i] == key) return true;
        }
        return false;
    }
}
