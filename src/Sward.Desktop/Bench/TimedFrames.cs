using Sward.Desktop.Diagnostics;

namespace Sward.Desktop.Bench;

/// <summary>What a window bench measured over its timed frames: the frame times and per-frame means of the drawing.</summary>
internal sealed record TimedFrames(FrameTimeSamples Samples, double DrawnMean, double DrawCallsMean, double AllocatedPerFrame);
