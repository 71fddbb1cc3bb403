using System.Globalization;
using System.Text;
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>A named game event with a list of values, sent as one name: "shop" with 3 and "red" is "shop:3:red".</summary>
public sealed class DesignArrayEvent(string eventName, IList<object> values) : ExternalAnalyticsEvent
{
    public string EventName { get; } = eventName;

    public IList<object> Values { get; } = values;

    public override string Label => EventName;

    public string FullName
    {
        get
        {
            var name = new StringBuilder(EventName);
            foreach (var value in Values) name.AppendFormat(CultureInfo.InvariantCulture, ":{0}", value);
            return name.ToString();
        }
    }

    public override void Send(IAnalyticsService sdk) => sdk.AddDesignEvent(FullName);
}
