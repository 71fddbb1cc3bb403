namespace Sward.Game.Tests.Progress;

using System.Globalization;
using Sward.Game.Core;

/// <summary>Records the chosen messages as "Name(arg, arg)" lines, in the order they were sent.</summary>
internal sealed class SentMessages
{
    private readonly List<string> lines = [];

    public SentMessages(params SendType[] types)
    {
        foreach (var type in types) Send.RegisterMsg(type, o => lines.Add(Line(type, o)));
    }

    public IReadOnlyList<string> Lines => lines;

    public void Clear() => lines.Clear();

    // Enum arguments print their names, so an enum sent as a bare int shows.
    private static string Line(SendType type, object[] args) =>
        type + "(" + string.Join(", ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))) + ")";
}
