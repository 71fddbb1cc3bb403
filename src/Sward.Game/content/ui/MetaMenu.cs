namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.UI;
using Sward.Game.Meta;

/// <summary>The buttons "btnSign" and "btnShop" that take a player to the sign-in calendar and the shop.</summary>
internal static class MetaMenu
{
    private static readonly Color SignOrange = Color.FromBytes(0xFF, 0x9A, 0x3C);

    /// <summary>A row of both buttons centred at <paramref name="y"/> in <paramref name="panel"/>.</summary>
    public static void AddButtons(RectTransform panel, float y)
    {
        Add("btnSign", panel, "Daily Rewards", new Vector2(-125f, y), SignOrange, MetaWindowButton.Target.Sign);
        Add("btnShop", panel, "Shop", new Vector2(125f, y), MetaParts.AdPurple, MetaWindowButton.Target.Shop);
    }

    private static void Add(string name, RectTransform panel, string label, Vector2 position, Color color, MetaWindowButton.Target target)
    {
        var button = UiParts.TextButton(name, panel.Transform, label, position, new Vector2(230f, 90f), color);
        button.SceneObject.Find("txtLabel")!.GetComponent<Text>()!.FontSize = 34;
        button.SceneObject.AddComponent<MetaWindowButton>().target = target;
    }
}
