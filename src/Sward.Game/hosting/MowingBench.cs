namespace Sward.Game.Hosting;

using Sward.Engine.Assets;
using Sward.Game.Content;
using Sward.Game.World;

/// <summary>
/// The character mowing the largest field lane after lane with a basket that never fills, for a host that measures
/// the frame cost of steady play.
/// </summary>
public sealed class MowingBench
{
    private readonly PlayerItemView player;

    /// <summary>Puts the bench field in the first level's place; call after the boot, before the first frame.</summary>
    public static void ReplaceFirstLevel(AssetStore assets) => BenchField.ReplaceFirstLevel(assets);

    /// <summary>Call after the first frame, once the character is there.</summary>
    public MowingBench()
    {
        player = PlayerMgr.Instance.ItemView ?? throw new InvalidOperationException("The character is not there yet; run the first frame first.");
        BenchField.StartMowing(player);
    }

    /// <summary>The grass items of the field.</summary>
    public static int Items => CollectMgr.Instance.OriginCount;

    /// <summary>The items cut so far.</summary>
    public int Cut => player.GetCollectCount();

    /// <summary>Call after each frame: at a lane's end the character turns into the next one.</summary>
    public void SteerLanes() => BenchField.SteerLanes(player);
}
