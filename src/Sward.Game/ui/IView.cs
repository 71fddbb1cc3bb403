namespace Sward.Game.UI;

using Sward.Engine.Scenes;

/// <summary>Base of item views that drive one scene object.</summary>
public class IView
{
    public IView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
    }

    public SceneObject ItemGO { get; protected set; }

    public Transform Trans { get; protected set; }

    public DataState DataState { get; set; } = DataState.None;
}
