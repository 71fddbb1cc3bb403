using System.Globalization;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>
/// A cluster of grass items: names them for saving when its level is built, and switches their colliders on only
/// while the character is within <see cref="MAX_SHOW_DIS"/> along z, so far grass costs the physics nothing.
/// </summary>
public sealed class CreateRubbishTool : Component
{
    public float MAX_SHOW_DIS = 11f;

    [NotCopied] public int levelID;
    [NotCopied] public int ToolKey;
    [NotCopied] public bool isShow;
    [NotCopied] public List<CollectProxy> CollectList = [];

    protected override void OnCreate()
    {
        levelID = LevelMgr.Instance.UseLevel;
        ToolKey = Transform.GetSiblingIndex();
        CollectList.Clear();
        SceneObject.GetComponentsInChildren(false, CollectList);
        for (int i = 0; i < CollectList.Count; i++)
        {
            string key = string.Format(CultureInfo.InvariantCulture, "Collect_{0}_{1}_{2}", levelID, ToolKey, i);
            CollectList[i].SetKey(key, this);
        }
    }

    protected override void OnUpdate()
    {
        var player = PlayerMgr.Instance.ItemView;
        if (player != null && MathF.Abs(player.Trans.Position.Z - Transform.Position.Z) <= MAX_SHOW_DIS) Show();
        else Hide();
    }

    public void Show()
    {
        if (isShow) return;
        isShow = true;
        for (int i = 0; i < CollectList.Count; i++) CollectList[i].Show();
    }

    public void Hide()
    {
        if (!isShow) return;
        isShow = false;
        for (int i = 0; i < CollectList.Count; i++) CollectList[i].Hide();
    }
}
