namespace Sward.Game.Tests.Acceptance;

using System.Numerics;

/// <summary>
/// Where the gangway meets the island: a character on the shore beside it walks across its mouth, as one coming
/// back down the island to the boat does, instead of being caught on the end of a rail standing out onto the island.
/// </summary>
public sealed class GangwayMouthTests : AcceptanceTestBase
{
    private const float ShoreZ = 16.7f;

    [Theory]
    [InlineData(4f, -4f)]
    [InlineData(-4f, 4f)]
    public void AlongTheShoreTheCharacterWalksAcrossTheGangwaysMouth(float fromX, float toX)
    {
        BootGame();
        Player.Trans.Position = new Vector3(fromX, 0f, ShoreZ);
        Player.Trans.EulerAngles = new Vector3(0f, toX < fromX ? -90f : 90f, 0f);
        Host.Step();

        Assert.True(SteerTo(new Vector2(toX, ShoreZ), seconds: 4f), $"caught at {Player.Trans.Position}");
    }
}
