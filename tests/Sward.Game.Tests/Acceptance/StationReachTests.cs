namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Game.Content;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// A station takes the character once its mower stands on the pad: the body walks behind the mower, so it is still
/// at the pad's edge when the player sees the machine on the station.
/// </summary>
public sealed class StationReachTests : AcceptanceTestBase
{
    // The body this far from the pad's middle puts the mower's middle well inside the pad.
    private const float BodyFromMiddle = 1.75f;

    private const float PadHalf = 1.25f;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void DrivingTheMowerOntoThePadOpensTheStation(float heading)
    {
        BootGame();
        var pad = BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade)!.Trans.Position;
        float rad = heading * MathF.PI / 180f;
        var facing = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        Player.Trans.Position = pad - facing * BodyFromMiddle;
        Player.Trans.EulerAngles = new Vector3(0f, heading, 0f);
        var mower = Player.Trans.Position + facing * PlayerTemplate.MachineOffset.Z;
        Assert.True(MathF.Abs(mower.X - pad.X) < PadHalf && MathF.Abs(mower.Z - pad.Z) < PadHalf, $"the mower at {mower} stands on the pad at {pad}");

        Host.RunFor(0.5f);

        Assert.True(UpgradeWindow.Instance is { hasOpen: true }, $"no window with the body at {Player.Trans.Position}");
    }
}
