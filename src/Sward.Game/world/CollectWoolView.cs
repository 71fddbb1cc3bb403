/*
 * Tags an item as Wool; everything else comes from ICollectView.
 */
namespace Sward.Game;

public sealed class CollectWoolView : ICollectView
{
    public CollectWoolView() => CollectType = CollectType.Wool;
}
