namespace Sward.Game.UI;

using Sward.Engine.Scenes;

/// <summary>A dimming mask lent to an open window: it lies directly behind the window on the window's canvas.</summary>
public sealed class MaskItemView(SceneObject itemGO)
{
    public SceneObject ItemGO { get; } = itemGO;

    public UIMaskState State { get; private set; } = UIMaskState.None;

    public void SetData(Transform winTR)
    {
        var trans = ItemGO.Transform;
        ItemGO.Layer = winTR.SceneObject.Layer;
        ItemGO.Name = "Mask";
        trans.SetParent(winTR.Parent, keepWorldPlacement: false);
        // From after the window, taking the window's place pushes the window one up: the mask is right behind it.
        trans.SetAsLastSibling();
        trans.SetSiblingIndex(winTR.GetSiblingIndex());
        State = UIMaskState.Use;
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        State = UIMaskState.None;
        ItemGO.SetActive(false);
    }
}
