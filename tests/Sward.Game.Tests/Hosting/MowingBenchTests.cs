/*
 * Runs the mowing bench on a booted world until a prop pickup window opens in its way, then checks
 * that it goes on cutting. Each frame steps the host first and lets the bench steer afterwards.
 */
namespace Sward.Game.Tests.Hosting;

using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.Tests.World;

public sealed class MowingBenchTests : WorldTestBase
{
    [Fact]
    public void APickupWindowInTheLaneIsWavedAwayAndTheBenchMowsOn()
    {
        // The fixed seed makes the random drops repeatable.
        Host.SetRandomSeed(20270101);
        GameEntry.Boot(Host.World);
        MowingBench.ReplaceFirstLevel(Sward.Engine.Core.World.Assets);
        Host.Step();
        var mowing = new MowingBench();

        bool pickupSeen = false;
        int cutAtPickup = 0;
        // Stops 50 cuts after the pickup, or after 7200 frames, which is two minutes at 60 frames
        // a second.
        for (int frame = 0; frame < 60 * 120 && (!pickupSeen || mowing.Cut < cutAtPickup + 50); frame++)
        {
            Host.Step();
            if (!pickupSeen && PropWindow.Instance is { hasOpen: true })
            {
                pickupSeen = true;
                cutAtPickup = mowing.Cut;
            }
            mowing.SteerLanes();
        }

        Assert.True(pickupSeen, "no prop dropped in two minutes of mowing");
        Assert.True(mowing.Cut >= cutAtPickup + 50, $"stopped at {mowing.Cut} after a pickup at {cutAtPickup}");
    }
}
