using Raylib_cs;
using Sward.Desktop.Rendering.Text;
using Sward.Desktop.Rendering.Ui;
using Sward.Desktop.Window;
using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.UI;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Draws one frame of the world into the game viewport: the 3D scene through the main camera (meshes, the cut
/// lawn, world canvases, particles and labels), then the screen canvases on top. The bars outside the viewport stay dark.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Color BarColor = new(24, 22, 28, 255);
    private static readonly Color NoCameraColor = new(115, 184, 235, 255);

    private readonly MeshLibrary meshes = new();
    private readonly LitShader shader = new();
    private readonly TextureLibrary textures = new();
    private readonly FontLibrary fonts;
    private readonly SceneRenderer scene;
    private readonly GroundMaskRenderer groundMasks = new();
    private readonly BillboardRenderer billboards;
    private readonly UiRenderer ui;
    private readonly List<UIDrawItem> items = new(512);

    public FrameRenderer(string assetFolder)
    {
        fonts = new FontLibrary(Path.Combine(assetFolder, "Fonts"));
        scene = new SceneRenderer(meshes, shader);
        billboards = new BillboardRenderer(fonts);
        ui = new UiRenderer(textures, fonts);
        // Loaded over the frames after the first (see LoadAhead), so the first frame waits only for what it shows.
        textures.QueueFolder(Path.Combine(assetFolder, "Atlas"));
    }

    /// <summary>
    /// Loads one font face or sprite picture that nothing has drawn yet, so none is first met in play, where its
    /// loading would stall that frame; a frame each, so no single frame stalls. False once everything is loaded.
    /// </summary>
    public bool LoadAhead() => fonts.LoadNext() || textures.LoadNext();

    public FontLibrary Fonts => fonts;

    public MeshLibrary Meshes => meshes;

    public int DrawnObjects => scene.DrawnObjects;

    public int DrawCalls => scene.DrawCalls;

    public int Triangles => scene.Triangles;

    public int Particles => billboards.Particles;

    public int Labels => billboards.Labels;

    public int Graphics => ui.DrawnGraphics;

    /// <summary>Draws the world into <paramref name="viewport"/>; the caller has begun the native frame.</summary>
    public void Draw(PixelRect viewport)
    {
        Raylib.ClearBackground(BarColor);
        World.Events.Canvases.Collect(items);
        var camera = Camera.Main;
        if (camera != null)
        {
            GlState.ClearViewport(viewport, ColorBytes.From(camera.ClearColor with { A = 1f }));
            var t = camera.Transform;
            var view = new RenderView(camera.ViewMatrix, camera.ProjectionMatrix, t.Position, t.Forward);
            GlState.Begin3D(viewport, view);
            scene.Draw(view);
            groundMasks.Draw();
            Rlgl.DisableBackfaceCulling();
            ui.DrawWorld(items);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            billboards.Draw(camera);
        }
        else
        {
            GlState.ClearViewport(viewport, NoCameraColor);
        }
        GlState.Begin2D(viewport);
        ui.DrawScreen(items, viewport);
    }

    public void Dispose()
    {
        billboards.Dispose();
        groundMasks.Dispose();
        scene.Dispose();
        fonts.Dispose();
        textures.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }
}
