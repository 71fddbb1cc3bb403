using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sward.Desktop.Diagnostics;
using Sward.Desktop.Hosting;
using Sward.Desktop.Rendering;
using Sward.Desktop.Window;

namespace Sward.Desktop.Bench;

/// <summary>Spike: instanced grass under the game's camera, timed.</summary>
internal static class BenchRender
{
    public static int Run(AppOptions options, int count)
    {
        using var window = GameWindow.Open(0);
        using var shader = new LitShader();
        using var blade = new GpuMesh(PrimitiveGeometry.GrassBlade());
        using var box = new GpuMesh(PrimitiveGeometry.Box());
        var grass = new InstanceBatch(blade) { Color = new Color(110, 200, 60, 255) };
        var ground = new InstanceBatch(box) { Color = new Color(230, 200, 130, 255) };
        var rng = new Random(7);
        var placements = new Matrix4x4[count];
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            float x = (i % side - side / 2f) * 0.45f + (float)rng.NextDouble() * 0.2f;
            float z = (i / side) * 0.45f - 4f;
            placements[i] = Matrix4x4.CreateScale(1f, 0.5f + (float)rng.NextDouble() * 0.3f, 1f) * Matrix4x4.CreateRotationY((float)rng.NextDouble() * 6f) * Matrix4x4.CreateTranslation(x, 0f, z);
        }
        var samples = new FrameTimeSamples(100_000);
        var clock = Stopwatch.StartNew();
        long last = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && clock.Elapsed.TotalSeconds < 5)
        {
            var (w, h) = window.FramebufferSize;
            var viewport = new PixelRect(0, 0, w, h);
            var camPos = new Vector3(0f, 21.43f, -19.06f + 10f);
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(21.43f, 19.06f));
            var view = Matrix4x4.CreateTranslation(-camPos) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rot));
            float f = 1f / MathF.Tan(55f * MathF.PI / 360f), n = 0.3f, fa = 1000f, aspect = (float)w / h;
            var proj = new Matrix4x4(f / aspect, 0, 0, 0, 0, f, 0, 0, 0, 0, (fa + n) / (fa - n), 1, 0, 0, -2 * fa * n / (fa - n), 0);
            var rv = new RenderView(view, proj, camPos, Vector3.Transform(Vector3.UnitZ, rot));
            var frustum = new Frustum(rv.ViewProjection);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            GlState.ClearViewport(viewport, new Color(90, 170, 230, 255));
            GlState.Begin3D(viewport, rv);
            shader.SetLight(new Vector3(-0.4f, 1f, -0.3f));
            grass.Clear();
            ground.Clear();
            ground.Add(Matrix4x4.CreateScale(30f, 0.2f, 60f) * Matrix4x4.CreateTranslation(0, -0.1f, 15f));
            for (int i = 0; i < count; i++)
                if (frustum.MayContain(placements[i].Translation, 1f)) grass.Add(placements[i]);
            ground.Draw(shader);
            grass.Draw(shader);
            GlState.Begin2D(viewport);
            Raylib.DrawRectangle(10, 10, 200, 40, new Color(0, 0, 0, 128));
            Raylib.DrawText($"{grass.Count} drawn", 20, 20, 20, Color.White);
            Raylib.EndDrawing();

            long now = Stopwatch.GetTimestamp();
            if (clock.Elapsed.TotalSeconds > 1) samples.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        if (options.ScreenshotPath == null)
        {
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, "/tmp/bench.png");
            Raylib.UnloadImage(img);
        }
        Console.WriteLine(FormattableString.Invariant($"render_frame_ms count={count} median={samples.Median:F2} p95={samples.P95:F2}"));
        return 0;
    }
}
