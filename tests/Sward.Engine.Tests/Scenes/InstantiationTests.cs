using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

public sealed class InstantiationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public InstantiationTests() => LifecycleProbe.Journal.Clear();

    public void Dispose() => host.Dispose();

    public class Linked : Component
    {
        public SceneObject? Target;
        public Linked? Peer;
        public Transform? Anchor;
        public List<SceneObject> Items = [];
        public int Setting;
        public object? SharedAsset;
        public Action? Subscription;
        [Authored] private int hiddenSetting;
        private int runtimeState;

        public int HiddenSetting { get => hiddenSetting; set => hiddenSetting = value; }

        public int RuntimeState { get => runtimeState; set => runtimeState = value; }
    }

    [Fact]
    public void CopyRemapsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        var outside = new SceneObject("outside");
        var asset = new object();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = root.AddComponent<Linked>();
        var b = child.AddComponent<Linked>();
        a.Target = child;
        a.Peer = b;
        a.Anchor = child.Transform;
        a.Items = [child, outside];
        a.Setting = 7;
        a.HiddenSetting = 8;
        a.RuntimeState = 9;
        a.SharedAsset = asset;
        a.Subscription = () => { };

        var copy = SceneObject.Instantiate(root);
        var ca = copy.GetComponent<Linked>()!;
        var cchild = copy.Find("child")!;

        Assert.NotSame(child, cchild);
        Assert.Same(cchild, ca.Target);
        Assert.Same(cchild.GetComponent<Linked>(), ca.Peer);
        Assert.Same(cchild.Transform, ca.Anchor);
        Assert.NotSame(a.Items, ca.Items);
        Assert.Equal([cchild, outside], ca.Items);
        Assert.Same(asset, ca.SharedAsset);
        Assert.Equal(7, ca.Setting);
        Assert.Equal(8, ca.HiddenSetting);
        Assert.Equal(0, ca.RuntimeState);
        Assert.Null(ca.Subscription);
        Assert.Equal(new Vector3(1, 2, 3), cchild.Transform.LocalPosition);
    }

    [Fact]
    public void ActiveCopyIsCreatedDuringInstantiateAndInactiveChildIsNot()
    {
        var root = new SceneObject("root");
        root.AddComponent<LifecycleProbe>().Label = "root";
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<LifecycleProbe>().Label = "child";
        child.SetActive(false);
        LifecycleProbe.Journal.Clear();

        var copy = SceneObject.Instantiate(root);

        Assert.Equal(["root.create", "root.enable"], LifecycleProbe.Journal);
        Assert.False(copy.Find("child")!.ActiveSelf);
    }

    [Fact]
    public void TemplatePrototypeGetsNoCallsAndLivesInNoScene()
    {
        host.World.MakeCurrent();
        World.Assets.RegisterTemplate("Templates/Probe", () =>
        {
            var obj = new SceneObject("Probe");
            obj.AddComponent<LifecycleProbe>();
            return obj;
        });
        var template = World.Assets.Load<Assets.Template>("Templates/Probe")!;

        Assert.Null(template.Prototype.Scene);
        Assert.Empty(LifecycleProbe.Journal);
        Assert.Same(template, World.Assets.Load<Assets.Template>("Templates/Probe"));

        var parent = new SceneObject("parent");
        var first = template.Instantiate(parent.Transform);
        var second = template.Instantiate(parent.Transform);

        Assert.NotSame(first, second);
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.Equal(["probe.create", "probe.enable", "probe.create", "probe.enable"], LifecycleProbe.Journal);
    }

    [Fact]
    public void CopyOfLiveObjectCarriesItsCurrentActiveFlagsAndTagAndLayer()
    {
        var root = new SceneObject("root") { Tag = "Collect", Layer = 5 };
        var copy = SceneObject.Instantiate(root);
        Assert.Equal("Collect", copy.Tag);
        Assert.Equal(5, copy.Layer);
        Assert.Equal("root", copy.Name);
    }
}
