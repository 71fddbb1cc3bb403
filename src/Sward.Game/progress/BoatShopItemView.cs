using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Base of the world stations on the boat.</summary>
public abstract class BoatShopItemView(SceneObject itemGO)
{
    public SceneObject ItemGO { get; } = itemGO;

    public Transform Trans => ItemGO.Transform;

    public virtual void Show() => ItemGO.SetActive(true);
}
