using System.Diagnostics;
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Bench;

/// <summary>A frame of a scene of 10,000 objects, 200 of them with a component that runs every frame.</summary>
internal static class FrameBench
{
    private const int ObjectCount = 10_000;
    private const int ActiveComponents = 200;
    private const int WarmupFrames = 300;
    // The runtime optimises hot methods only after they have run for a while; measured frames start after that.
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(2);
    private const int MeasuredFrames = 2_000;

    private sealed class Spinner : Component
    {
        public float Speed = 30f;

        protected internal override void OnUpdate()
        {
            var e = Transform.LocalEulerAngles;
            e.Y += Speed * Sward.Engine.Core.World.Time.DeltaTime;
            Transform.LocalEulerAngles = e;
        }
    }

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Field");
        for (int i = 0; i < ObjectCount; i++)
        {
            var obj = new SceneObject("Item" + i);
            obj.Transform.SetParent(root.Transform, false);
            obj.Transform.LocalPosition = new Vector3(i % 100, 0, i / 100);
            if (i % (ObjectCount / ActiveComponents) == 0) obj.AddComponent<Spinner>();
        }

        var warmup = Stopwatch.StartNew();
        while (warmup.Elapsed < WarmupTime) host.StepFrames(WarmupFrames);
        var samples = new double[MeasuredFrames];
        long allocated = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            samples[i] = watch.Elapsed.TotalMicroseconds;
        }

        Figures.Print(output, "frame_us", Figures.Median(samples), "us", ("objects", ObjectCount), ("updating", Sward.Engine.Core.World.Components.UpdateCount), ("samples", MeasuredFrames));
        Figures.Print(output, "frame_alloc_bytes", (double)allocated / MeasuredFrames, "bytes", ("objects", ObjectCount), ("frames", MeasuredFrames));
    }
}
