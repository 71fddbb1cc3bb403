/*
 * Checks that GameTime's clocks do not drift when a very large number of short frames is added up.
 */
namespace Sward.Engine.Tests.Core;

public sealed class GameTimeTests
{
    /// <summary>
    /// The cases reach about 16,667 s and 30,000 s. Floats of that size lie about 0.002 apart, so a
    /// sum kept in float would soon miss the tolerance of 0.01.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1_000_000)]
    [InlineData(0.1f, 300_000)]
    public void TimeSinceStartStaysExactOverHoursOfFrames(float frameSeconds, int frames)
    {
        var time = new GameTime();
        for (int i = 0; i < frames; i++)
        {
            time.BeginFrame(frameSeconds);
            time.EndFrame();
        }

        // Widened before multiplying, so the expected value has the same rounded frame length but
        // no further float error.
        double expected = (double)frameSeconds * frames;
        Assert.Equal(expected, time.Time, 0.01);
        Assert.Equal(expected, time.UnscaledTime, 0.01);
        Assert.Equal(frames, time.FrameCount);
    }
}
