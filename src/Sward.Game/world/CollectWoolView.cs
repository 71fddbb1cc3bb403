/*
 * Only sets the kind tag; movement and sale come from ICollectView.
 */
namespace Sward.Game.World;

public sealed class CollectWoolView : ICollectView
{
    public CollectWoolView() => CollectType = CollectType.Wool;
}
