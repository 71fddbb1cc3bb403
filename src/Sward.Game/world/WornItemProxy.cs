namespace Sward.Game.World;

using System.Globalization;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Meta;

/// <summary>
/// On the character's "Wear" object: shows the shop item in use on the character (its child "wear_" + item id) and
/// hides the others, at start and whenever the item in use changes.
/// </summary>
public sealed class WornItemProxy : Component
{
    public const string ItemPrefix = "wear_";

    private readonly Subscriptions subscriptions = new();

    protected override void OnEnable()
    {
        subscriptions.Add(Messages.UseItemChange, Show);
        Show(ShopMgr.Instance.UseItemId);
    }

    protected override void OnDisable() => subscriptions.Clear();

    /// <summary>Shows item <paramref name="itemId"/> (none for an id without a model, such as 0).</summary>
    public void Show(int itemId)
    {
        string name = ItemPrefix + itemId.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            bool shown = child.Name == name;
            if (child.ActiveSelf != shown) child.SetActive(shown);
        }
    }
}
