using Sward.Engine.Platform.Ads;

namespace Sward.Engine.Platform.Analytics;

/// <summary>One event handed to the analytics service, as recorded by stand-ins and fakes.</summary>
public abstract record AnalyticsEvent;

/// <summary>A named game event, with an optional number and optional named fields.</summary>
public sealed record DesignEvent(string Name, float? Value, IReadOnlyDictionary<string, object>? Fields) : AnalyticsEvent;

/// <summary>A level (or other progression) started, completed or failed; up to three names from general to specific.</summary>
public sealed record ProgressionEvent(ProgressionStatus Status, string Progression01, string? Progression02, string? Progression03, int? Score) : AnalyticsEvent;

/// <summary>A step of an ad's life: what happened, to which kind of ad, from which network, for which placement.</summary>
public sealed record AdEvent(AdAction Action, AdFormat Format, string SdkName, string Placement) : AnalyticsEvent;
