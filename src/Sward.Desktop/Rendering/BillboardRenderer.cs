using System.Numerics;
using Raylib_cs;
using Sward.Desktop.Rendering.Text;
using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.UI;
using EngineColor = Sward.Engine.Color;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The flat things of the 3D scene: particles as soft camera-facing discs that fade at the end of their life, and
/// 3D texts as labels (camera-facing, or lying in their object's plane). Both are depth-tested against the scene
/// but write no depth, so they never punch holes in each other. Labels carry a dark outline and a soft shadow below,
/// in the HUD pills' dark brown, so white names read over lawn, pads and wood alike.
/// </summary>
internal sealed class BillboardRenderer : IDisposable
{
    /// <summary>Pixel size labels are rasterised at; they are scaled to their world size.</summary>
    private const float LabelFacePixels = 64f;

    /// <summary>Share of a particle's life over which it fades out at the end.</summary>
    private const float FadeShare = 0.3f;

    /// <summary>The HUD pills' dark brown, nearly opaque: the labels' outline.</summary>
    private static readonly EngineColor OutlineColor = new(0.16f, 0.1f, 0.06f, 0.9f);

    /// <summary>The same brown, faint: the shadow drawn under a label, offset down.</summary>
    private static readonly EngineColor ShadowColor = new(0.16f, 0.1f, 0.06f, 0.55f);

    /// <summary>How far below its label the shadow lies, in label pixels.</summary>
    private static readonly Vector2 ShadowDrop = new(0f, -5f);

    private readonly FontLibrary fonts;
    private readonly Texture2D disc;
    private readonly LabelShader labelShader = new(OutlineColor);
    private readonly TextLayout layout = new();
    private readonly List<float> lineOffsets = [];
    private readonly List<TextRun> labelRuns = [new TextRun("", null)];
    private readonly List<EngineColor> labelColors = [EngineColor.White];
    private readonly List<Rect> clearAreas = [];

    public BillboardRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        var image = Raylib.GenImageGradientRadial(32, 32, 0.55f, Color.White, new Color(255, 255, 255, 0));
        disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
    }

    public int Particles { get; private set; }

    public int Labels { get; private set; }

    /// <summary>Draws every particle and label; the 3D state must be set up.</summary>
    public void Draw(Camera camera)
    {
        Particles = 0;
        Labels = 0;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawParticles(right, up);
        DrawLabels(camera, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(Vector3 right, Vector3 up)
    {
        var systems = World.Rendering.ParticleSystems;
        for (int s = 0; s < systems.Count; s++)
        {
            foreach (ref readonly var particle in systems[s].Particles)
            {
                float fade = Math.Clamp((1f - particle.NormalizedAge) / FadeShare, 0f, 1f);
                if (fade <= 0f || particle.Size <= 0f) continue;
                float half = particle.Size * 0.5f;
                var plane = new SurfacePlane(particle.Position, right * half, up * half);
                QuadDraw.Rect(plane, disc.Id, -Vector2.One, Vector2.One, Vector2.Zero, Vector2.One, ColorBytes.From(particle.Color, fade));
                Particles++;
            }
        }
    }

    private void DrawLabels(Camera camera, Vector3 cameraRight, Vector3 cameraUp)
    {
        var texts = World.Rendering.Texts;
        var face = fonts.FaceFor(LabelFacePixels, isBold: true);
        if (texts.Count == 0) return;
        LabelInView.GatherAreas(World.Rendering.LabelClearAreas, clearAreas);
        labelShader.Begin(face);
        for (int i = 0; i < texts.Count; i++)
        {
            var label = texts[i];
            if (label.Text.Length == 0 || label.FontSize <= 0f || label.Color.A <= 0f) continue;
            var world = label.Transform.LocalToWorld;
            var plane = SurfacePlane.Of(world);
            if (label.FaceCamera)
            {
                // Keep the object's scale, take the camera's axes.
                plane = new SurfacePlane(plane.Origin, cameraRight * plane.Right.Length(), cameraUp * plane.Up.Length());
            }
            float worldPerPixel = label.FontSize / LabelFacePixels;
            plane = plane with { Right = plane.Right * worldPerPixel, Up = plane.Up * worldPerPixel };

            labelRuns[0] = new TextRun(label.Text, null);
            labelColors[0] = label.Color;
            layout.Build(labelRuns, labelColors, face, LabelFacePixels, float.PositiveInfinity);
            float width = TextFit.Widest(layout);
            float height = layout.LineCount * LabelFacePixels * TextLayout.LineSpacing;
            var half = new Vector2(width, height) * 0.5f;
            plane = plane with
            {
                Origin = LabelInView.Centre(camera, plane.Origin, plane.Right * half.X, plane.Up * half.Y, new Vector2(World.Screen.Width, World.Screen.Height), clearAreas),
            };
            var topLeft = TextPlacement.Place(layout, LabelFacePixels, -half, half, TextAlignment.MiddleCenter, lineOffsets);
            GlyphDraw.Draw(face, layout, lineOffsets, LabelFacePixels, plane, topLeft + ShadowDrop, label.Color.A, ShadowColor);
            GlyphDraw.Draw(face, layout, lineOffsets, LabelFacePixels, plane, topLeft, 1f);
            Labels++;
        }
        labelShader.End();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(disc);
        labelShader.Dispose();
    }
}
