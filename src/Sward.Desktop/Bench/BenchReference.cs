using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sward.Desktop.Diagnostics;
using Sward.Desktop.Rendering;
using Sward.Desktop.Rendering.Text;
using Sward.Desktop.Rendering.Ui;
using Sward.Desktop.Window;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Rendering;
using Sward.Game.Hosting;

namespace Sward.Desktop.Bench;

/// <summary>
/// `--bench-reference merged|empty SECONDS`: what the platform does without the game, to hold the game's figures
/// against. `merged` draws the world bench's grass tufts (the same meshes, colours and count) as one merged mesh per
/// ground chunk, through the same camera path and lit shading, in a bare uncapped window, and prints
/// <c>reference_frame_ms tufts=N median=... p95=...</c>. `empty` opens a bare window at the game's frame rate,
/// prints when its first frame is shown, then loads the game's fonts and sprite atlas and idles for SECONDS.
/// </summary>
internal static class BenchReference
{
    public const string Merged = "merged";
    public const string Empty = "empty";

    private const double WarmUpSeconds = 2.0;
    private const float PathStep = 1f / 60f;

    public static bool IsMode(string mode) => mode is Merged or Empty;

    public static int Run(string mode, int seconds, long startedAt) =>
        mode == Merged ? RunMerged(seconds) : RunEmpty(seconds, startedAt);

    private static int RunEmpty(int seconds, long startedAt)
    {
        using var window = GameWindow.Open(Hosting.AppOptions.DefaultFps);
        var clock = Stopwatch.StartNew();
        int frame = 0;
        FontLibrary? fonts = null;
        TextureLibrary? textures = null;
        while (!window.CloseRequested && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 22, 28, 255));
            Raylib.EndDrawing();
            if (++frame > 1) continue;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "First frame shown {0:F0} ms after start.",
                Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds));
            // What the game keeps loaded whatever it shows, so the idle memory of the two compares.
            string assets = Path.Combine(AppContext.BaseDirectory, "assets");
            fonts = new FontLibrary(Path.Combine(assets, "Fonts"));
            fonts.LoadAll();
            textures = new TextureLibrary();
            textures.QueueFolder(Path.Combine(assets, "Atlas"));
            textures.LoadAll();
        }
        textures?.Dispose();
        fonts?.Dispose();
        return 0;
    }

    private static int RunMerged(int seconds)
    {
        using var bench = new BenchWindow();
        var world = bench.World;
        var mowing = bench.BootMowingField();
        var chunks = MergeTufts(bench.Renderer);
        int tufts = MowingBench.Items;
        var path = CameraPath(world, mowing, WarmUpSeconds + seconds + 1.0);
        bench.Quit();
        Log.Enabled = true;

        using var shader = new MergedShader();
        var samples = new FrameTimeSamples(100_000);
        var clock = Stopwatch.StartNew();
        long frameStart = Stopwatch.GetTimestamp();
        long drawnSum = 0;
        var viewport = new PixelRect(0, 0, bench.Width, bench.Height);
        while (!bench.CloseRequested && clock.Elapsed.TotalSeconds < WarmUpSeconds + seconds)
        {
            var view = path[Math.Min(path.Count - 1, (int)(clock.Elapsed.TotalSeconds / PathStep))];
            var frustum = new Frustum(view.ViewProjection);
            Raylib.BeginDrawing();
            GlState.ClearViewport(viewport, new Color(78, 160, 222, 255));
            GlState.Begin3D(viewport, view);
            shader.Begin(view, SceneRenderer.TowardsLight);
            int drawn = 0;
            foreach (var chunk in chunks)
            {
                if (!frustum.MayContainBox(chunk.Min, chunk.Max)) continue;
                shader.Draw(chunk.Mesh, chunk.Color, unlit: false);
                drawn += chunk.Count;
            }
            shader.End();
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            if (clock.Elapsed.TotalSeconds >= WarmUpSeconds)
            {
                samples.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
                drawnSum += drawn;
            }
            frameStart = now;
        }
        foreach (var chunk in chunks) chunk.Mesh.Dispose();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "reference_frame_ms tufts={0} median={1:F2} p95={2:F2}",
            tufts, samples.Median, samples.P95));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "reference_bench frames={0} drawn_mean={1:F0} chunks={2} window={3}x{4}",
            samples.Count, drawnSum / (double)Math.Max(1, samples.Count), chunks.Count, bench.Width, bench.Height));
        return 0;
    }

    private sealed record MergedChunk(MergedMesh Mesh, Engine.Color Color, int Count, Vector3 Min, Vector3 Max);

    /// <summary>Every grass tuft of the booted field, one merged mesh per tuft look and ground square.</summary>
    private static List<MergedChunk> MergeTufts(FrameRenderer renderer)
    {
        var renderers = new List<MeshRenderer>();
        World.Rendering.TakeChangedRenderers(renderers);
        var groups = new Dictionary<(Engine.Rendering.Mesh, Engine.Rendering.Material?, int, int), List<Matrix4x4>>();
        foreach (var tuft in renderers)
        {
            if (!tuft.IsActiveAndEnabled || !tuft.Visible || tuft.Mesh.Primitive != null || !tuft.Mesh.Name.StartsWith("GrassTuft", StringComparison.Ordinal)) continue;
            var placement = tuft.Transform.LocalToWorld;
            var key = (tuft.Mesh, tuft.SharedMaterial, BatchChunk.CellOf(placement.M41), BatchChunk.CellOf(placement.M43));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(placement);
        }
        var chunks = new List<MergedChunk>();
        foreach (var ((mesh, material, column, row), placements) in groups)
        {
            var gpu = renderer.Meshes.Get(mesh)!;
            float low = float.MaxValue, high = float.MinValue, scale = 0f;
            foreach (var p in placements)
            {
                low = MathF.Min(low, p.M42);
                high = MathF.Max(high, p.M42);
                scale = MathF.Max(scale, BatchChunk.LargestAxis(p));
            }
            // The same box the game culls its chunks by.
            float reach = gpu.BoundingRadius * scale;
            var min = new Vector3(column * BatchChunk.Size - reach, low - reach, row * BatchChunk.Size - reach);
            var max = new Vector3((column + 1) * BatchChunk.Size + reach, high + reach, (row + 1) * BatchChunk.Size + reach);
            chunks.Add(new MergedChunk(MergedMesh.Build(gpu, placements.ToArray()), material?.Color ?? Engine.Color.White, placements.Count, min, max));
        }
        return chunks;
    }

    /// <summary>The camera of the world bench's mowing run, one view per <see cref="PathStep"/>, played ahead of time.</summary>
    private static List<RenderView> CameraPath(World world, MowingBench mowing, double seconds)
    {
        var path = new List<RenderView>();
        for (double t = 0; t < seconds; t += PathStep)
        {
            world.RunFrame(PathStep);
            mowing.SteerLanes();
            var camera = Camera.Main!;
            var transform = camera.Transform;
            path.Add(new RenderView(camera.ViewMatrix, camera.ProjectionMatrix, transform.Position, transform.Forward));
        }
        return path;
    }
}
