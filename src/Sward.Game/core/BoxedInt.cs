namespace Sward.Game;

/// <summary>
/// Small whole numbers boxed once for the message bus, whose arguments are objects: the prices of items sold are
/// sent many times a second while selling, and a fresh box each time is garbage each time.
/// </summary>
public static class BoxedInt
{
    private static readonly object[] boxes = Make(1024);

    public static object Of(int value) => value >= 0 && value < boxes.Length ? boxes[value] : value;

    private static object[] Make(int count)
    {
        var made = new object[count];
        for (int i = 0; i < count; i++) made[i] = i;
        return made;
    }
}
