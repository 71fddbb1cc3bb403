namespace Sward.Desktop.Hosting;

/// <summary>What one start of the executable does; the command line picks exactly one (see <see cref="RunModeTable"/>).</summary>
internal enum RunMode
{
    Help,
    Version,
    Window,
    WindowAutoplay,
    Headless,
    HeadlessAutoplay,
    Soak,
    SoakAutoplay,
    BenchRender,
    BenchWorld,
    BenchField,
    BenchMap,
    BenchReference,
}
