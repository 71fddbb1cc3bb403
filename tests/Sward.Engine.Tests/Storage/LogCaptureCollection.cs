namespace Sward.Engine.Tests.Storage;

/// <summary>
/// The log is process-wide: tests that read it run alone, so lines from tests on other threads do not reach their sink.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCaptureCollection
{
    public const string Name = "Storage log capture";
}
