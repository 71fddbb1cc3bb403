/*
 * Finds the window classes by reflection, instantiates each one's template and searches the whole
 * tree for a "btnClose" without the close-button role. The constructor registers the content
 * first, so that the templates can be loaded. A new public, concrete window is covered without a
 * change here, but it needs a template named "ui/Win_" plus its class name.
 */
namespace Sward.Game.Tests.UI;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.UI;

/// <summary>Esc closes a window by its marked close button, so every window's "btnClose" must carry the mark.</summary>
public sealed class CloseButtonMarkerTests : GameTestBase
{
    public CloseButtonMarkerTests() : base(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"))) =>
        ContentCatalog.Register(World.Assets, World.Scenes);

    public static TheoryData<string> Windows()
    {
        var names = new TheoryData<string>();
        foreach (var type in typeof(BaseWindow).Assembly.GetTypes())
            if (type.IsSubclassOf(typeof(BaseWindow)) && !type.IsAbstract && type.IsPublic) names.Add(type.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryCloseButtonOfAWindowIsMarkedForEsc(string window)
    {
        var template = World.Assets.Load<Template>("ui/Win_" + window);
        Assert.NotNull(template);
        var copy = template.Instantiate();

        var unmarked = new List<string>();
        Walk(copy.Transform, unmarked);

        Assert.Empty(unmarked);
    }

    /// <summary>
    /// Visits the node and then its children, collecting offenders instead of stopping at the
    /// first, so one failure names them all.
    /// </summary>
    private static void Walk(Transform node, List<string> unmarked)
    {
        var obj = node.SceneObject;
        bool marked = obj.TryGetComponent<ControlRole>(out var role) && role.Kind == ControlRoleKind.CloseButton;
        // The parent's name tells apart several buttons with the same name.
        if (obj.Name == "btnClose" && !marked) unmarked.Add(obj.Name + " under " + node.Parent?.SceneObject.Name);
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), unmarked);
    }
}
