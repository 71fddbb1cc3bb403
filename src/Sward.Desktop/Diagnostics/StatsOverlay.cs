/*
 * Samples frame times and shows them with the renderer's counters as a small text box. AddFrame
 * feeds the sample buffer and, at each refresh, turns it into the stored text, which Draw lays out
 * and paints. Both return at once while the overlay is hidden, so hidden frames are not sampled.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sward.Desktop.Rendering;
using Sward.Desktop.Rendering.Text;
using Sward.Engine.UI;
using EngineColor = Sward.Engine.Color;

namespace Sward.Desktop.Diagnostics;

/// <summary>
/// The F3 overlay: frame time (median and worst of the last half second) and what was drawn. Its text is rebuilt
/// twice a second, so showing it costs next to nothing.
/// </summary>
internal sealed class StatsOverlay
{
    private const double RefreshSeconds = 0.5;
    private const float TextPixels = 15f;

    private readonly FrameTimeSamples recent = new(1024);
    private readonly TextLayout layout = new();
    private readonly List<float> lineOffsets = [];
    private readonly List<TextRun> runs = [new TextRun("", null)];
    private readonly List<EngineColor> colors = [EngineColor.White];
    /// <summary>
    /// Starts at a full interval, so the first visible frame already produces text.
    /// </summary>
    private double sinceRefresh = RefreshSeconds;
    private string text = "";

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    public void AddFrame(double milliseconds, double seconds, FrameRenderer renderer)
    {
        if (!Visible) return;
        recent.Add(milliseconds);
        sinceRefresh += seconds;
        if (sinceRefresh < RefreshSeconds) return;
        sinceRefresh = 0;
        // The times cover the samples since the last refresh, Percentile(100) being the largest;
        // the counts are the renderer's values at this call, not averages.
        text = string.Format(CultureInfo.InvariantCulture,
            "frame {0:F1} ms (worst {1:F1})\nobjects {2}  draw calls {3}\ntriangles {4}\nui {5}  particles {6}  labels {7}",
            recent.Median, recent.Percentile(100), renderer.DrawnObjects, renderer.DrawCalls, renderer.Triangles,
            renderer.Graphics, renderer.Particles, renderer.Labels);
        recent.Clear();
    }

    /// <summary>Draws at the viewport's top left; the 2D state must be set up.</summary>
    public void Draw(FontLibrary fonts, int viewportHeight)
    {
        if (!Visible || text.Length == 0) return;
        var face = fonts.FaceFor(TextPixels, isBold: false);
        runs[0] = new TextRun(text, null);
        layout.Build(runs, colors, face, TextPixels, float.PositiveInfinity);
        float width = TextFit.Widest(layout);
        float height = layout.LineCount * TextPixels * TextLayout.LineSpacing;
        // Y grows upwards, so max is the corner near the top edge. The extra 8 and 12 pixels are
        // the 4 and 6 pixel insets below, taken on both sides: a viewport of 720 with text 60 high
        // gives a box from 646 to 714.
        var min = new Vector2(6f, viewportHeight - 6f - height - 8f);
        var max = new Vector2(6f + width + 12f, viewportHeight - 6f);
        QuadDraw.Rect(SurfacePlane.Screen, 0, min, max, Vector2.Zero, Vector2.One, new Color(0, 0, 0, 160));
        var topLeft = TextPlacement.Place(layout, TextPixels, min + new Vector2(6f, 4f), max - new Vector2(6f, 4f), TextAlignment.UpperLeft, lineOffsets);
        GlyphDraw.Draw(face, layout, lineOffsets, TextPixels, SurfacePlane.Screen, topLeft, 1f);
    }
}
