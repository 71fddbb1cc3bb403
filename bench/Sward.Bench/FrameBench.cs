using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Bench;

/// <summary>A frame of a scene of 10,000 objects, 200 of them with a component that runs every frame.</summary>
internal static class FrameBench
{
    private const int ObjectCount = 10_000;
    private const int ActiveComponents = 200;
    // The runtime optimises hot methods only after they have run for a while; measured frames start after that.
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

        var (samples, allocatedPerFrame) = FrameSampler.Measure(host, MeasuredFrames);

        Figures.Print(output, "frame_us", Figures.Median(samples), "us", ("objects", ObjectCount), ("updating", Sward.Engine.Core.World.Components.UpdateCount), ("samples", MeasuredFrames));
        Figures.Print(output, "frame_alloc_bytes", allocatedPerFrame, "bytes", ("objects", ObjectCount), ("frames", MeasuredFrames));
    }
}
