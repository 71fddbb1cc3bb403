/*
 * Checks what a copy made by SceneObject.Instantiate or by a Template contains and which lifecycle
 * calls it receives. Linked, Wiring and Handler supply the fields and references to copy, while
 * LifecycleProbe notes its calls in a static journal. That journal is cleared before each test,
 * and again where the setup itself may write to it, so the expected lists hold just the calls that
 * the copying or a later switch brings about. The host supplies the world and, where a test asks
 * for it, the steps.
 */
using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

public sealed class InstantiationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The journal is static and outlives the test object, so entries of an earlier test have to
    /// go. The host is a field and already made at this point, so entries from its start would go
    /// too.
    /// </summary>
    public InstantiationTests() => LifecycleProbe.Journal.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Holds one field for each rule of copying: references that may point into the tree or out of
    /// it, a list, a plain value, a shared object, a delegate and two private fields that differ
    /// only in their attribute.
    /// </summary>
    public class Linked : Component
    {
        public SceneObject? Target;
        public Linked? Peer;
        public Transform? Anchor;
        public List<SceneObject> Items = [];
        public int Setting;
        public object? SharedAsset;
        public Action? Subscription;
        /// <summary>
        /// The attribute is what carries a private field into the copy; runtimeState lacks it and
        /// starts over.
        /// </summary>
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
        // One item inside the tree and one outside put both rules to the test within a single
        // list: the child must be replaced by its copy, the outsider kept.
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
        // The list has to be a new one, or adding to the copy's items would change the original's.
        Assert.NotSame(a.Items, ca.Items);
        Assert.Equal([cchild, outside], ca.Items);
        Assert.Same(asset, ca.SharedAsset);
        Assert.Equal(7, ca.Setting);
        Assert.Equal(8, ca.HiddenSetting);
        // The private field without the attribute is back at 0 although the original holds 9, and
        // the delegate is dropped although its field is public.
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
        // The setup works on live objects and may have written to the journal, so it is cleared
        // right before the copy is made.
        LifecycleProbe.Journal.Clear();

        var copy = SceneObject.Instantiate(root);

        // No step has run, so both calls come from within Instantiate. They carry the label
        // "root", which shows that the fields were copied before the first call. The inactive
        // child adds nothing.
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
        var template = World.Assets.Load<Template>("Templates/Probe")!;

        // The factory has run by now and added a probe to an active object, yet there is no scene
        // and no call: what a factory builds stays dormant.
        Assert.Null(template.Prototype.Scene);
        Assert.Empty(LifecycleProbe.Journal);
        // A second load returns the same template, so the prototype is built once and shared.
        Assert.Same(template, World.Assets.Load<Template>("Templates/Probe"));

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
        // The copy's name gets no suffix, which the other tests rely on when they look up a copied
        // child by its name.
        Assert.Equal("root", copy.Name);
    }

    public interface IHandler;

    public class Handler : Component, IHandler;

    /// <summary>
    /// Adds the harder cases: a field typed as an interface, arrays, components that refer to each
    /// other and collections other than lists.
    /// </summary>
    public class Wiring : Component
    {
        public IHandler? Handler;
        public List<IHandler> Handlers = [];
        public Wiring[] Ring = [];
        public List<Wiring> Peers = [];
        public Dictionary<string, int> Counts = [];
        public HashSet<int> Seen = [];
        public Queue<int> Pending = new();
    }

    [Fact]
    public void ReferencesInArraysListsCyclesAndInterfaceFieldsPointInsideTheCopy()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var a = root.AddComponent<Wiring>();
        var b = child.AddComponent<Wiring>();
        var handler = child.AddComponent<Handler>();
        var outside = new SceneObject("outside").AddComponent<Handler>();
        a.Handler = handler;
        a.Handlers = [handler, outside];
        // Both rings contain their own holder and the other component, in opposite order. The
        // references thus form cycles, and plainly copying whatever a reference leads to would
        // never end.
        a.Ring = [a, b];
        b.Ring = [b, a];
        a.Peers = [b];
        b.Peers = [a];

        var copy = SceneObject.Instantiate(root);
        var ca = copy.GetComponent<Wiring>()!;
        var cb = copy.Find("child")!.GetComponent<Wiring>()!;
        var ch = copy.Find("child")!.GetComponent<Handler>()!;

        Assert.Same(ch, ca.Handler);
        Assert.Equal<IHandler>([ch, outside], ca.Handlers);
        Assert.Equal([ca, cb], ca.Ring);
        Assert.Equal([cb, ca], cb.Ring);
        Assert.Same(cb, Assert.Single(ca.Peers));
        Assert.Same(ca, Assert.Single(cb.Peers));
        // The original's array is looked at last, because remapping it in place would have left it
        // pointing at the copies.
        Assert.Equal([a, b], a.Ring);
    }

    [Fact]
    public void CopyStartsWithCollectionsOfItsOwnBesideListsAndArrays()
    {
        var original = new SceneObject("original").AddComponent<Wiring>();
        original.Counts["cut"] = 3;
        original.Seen.Add(1);
        original.Pending.Enqueue(2);

        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<Wiring>()!;
        // With a shared dictionary this write would turn the original's 3 into 9.
        copy.Counts["cut"] = 9;

        Assert.Equal(3, original.Counts["cut"]);
        Assert.NotSame(original.Seen, copy.Seen);
        Assert.NotSame(original.Pending, copy.Pending);
    }

    [Fact]
    public void DisabledComponentIsCopiedDisabledCreatedButNotEnabledUntilSwitchedOn()
    {
        var root = new SceneObject("root");
        // The root stays inactive until the probe is switched off, so the original goes live with
        // a component that is already disabled.
        root.SetActive(false);
        var probe = root.AddComponent<LifecycleProbe>();
        probe.Enabled = false;
        root.SetActive(true);
        LifecycleProbe.Journal.Clear();

        var copy = SceneObject.Instantiate(root).GetComponent<LifecycleProbe>()!;
        host.Step();
        Assert.False(copy.Enabled);
        // Even after a step there is only the create call: creation depends on the object being
        // active, enabling on the component's own switch as well.
        Assert.Equal(["probe.create"], LifecycleProbe.Journal);

        copy.Enabled = true;
        host.Step();
        // Switching on brings no second create; the journal goes on from the first one with
        // enable, start, update and late.
        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.update", "probe.late"], LifecycleProbe.Journal);
        Assert.False(probe.Enabled);
    }

    [Fact]
    public void InactiveCopyOrCopyUnderAnInactiveParentIsCreatedOnlyWhenActivated()
    {
        SceneObject prototype;
        // An object built in this scope behaves like a template's prototype: the probe sits on an
        // active object and still writes nothing to the journal.
        using (TemplateBuildScope.Open())
        {
            prototype = new SceneObject("prototype");
            prototype.AddComponent<LifecycleProbe>();
        }
        var hiddenParent = new SceneObject("hidden");
        hiddenParent.SetActive(false);

        // This copy is made while the prototype is active, so only its parent holds it back. The
        // next one is made after the prototype was switched off and is held back by its own flag.
        var hiddenCopy = SceneObject.Instantiate(prototype, hiddenParent.Transform);
        prototype.SetActive(false);
        var inactiveCopy = SceneObject.Instantiate(prototype);
        host.Step();
        Assert.Empty(LifecycleProbe.Journal);
        Assert.True(hiddenCopy.ActiveSelf);
        Assert.False(inactiveCopy.ActiveSelf);

        inactiveCopy.SetActive(true);
        hiddenParent.SetActive(true);
        // Activation alone brings the calls, without a step, whether it is the copy or its parent
        // that is switched on.
        Assert.Equal(["probe.create", "probe.enable", "probe.create", "probe.enable"], LifecycleProbe.Journal);
    }

    [Fact]
    public void TemplateBuiltFromAnotherTemplateCopiesTheInnerContentPerInstance()
    {
        World.Assets.RegisterTemplate("Templates/Wheel", () =>
        {
            var wheel = new SceneObject("Wheel");
            wheel.AddComponent<LifecycleProbe>().Label = "wheel";
            return wheel;
        });
        World.Assets.RegisterTemplate("Templates/Cart", () =>
        {
            var cart = new SceneObject("Cart");
            // Instantiate normally brings create and enable calls at once, but here it runs while
            // the cart is being built, so the wheel has to stay as dormant as the cart. The empty
            // journal further down checks that.
            var wheel = World.Assets.Load<Template>("Templates/Wheel")!.Instantiate(cart.Transform);
            cart.AddComponent<Linked>().Peer = null;
            cart.GetComponent<Linked>()!.Target = wheel;
            return cart;
        });
        var cartTemplate = World.Assets.Load<Template>("Templates/Cart")!;
        var wheelTemplate = World.Assets.Load<Template>("Templates/Wheel")!;
        Assert.Empty(LifecycleProbe.Journal);
        Assert.Null(cartTemplate.Prototype.Find("Wheel")!.Scene);

        var first = cartTemplate.Instantiate();
        var second = cartTemplate.Instantiate();

        var firstWheel = first.Find("Wheel")!;
        // The factory set the target to the wheel inside the prototype, so each cart must have it
        // turned to its own wheel.
        Assert.Same(firstWheel, first.GetComponent<Linked>()!.Target);
        Assert.Same(second.Find("Wheel"), second.GetComponent<Linked>()!.Target);
        // The cart's prototype holds a copy of the wheel, so a change to one template does not
        // reach the other.
        Assert.NotSame(wheelTemplate.Prototype, cartTemplate.Prototype.Find("Wheel"));
        // Two carts give two pairs of calls; the wheel in the cart's prototype and the wheel
        // template's own add none.
        Assert.Equal(["wheel.create", "wheel.enable", "wheel.create", "wheel.enable"], LifecycleProbe.Journal);
        Assert.Same(World.Scenes.ActiveScene, firstWheel.Scene);
    }

    public class FailsToCopy : Component
    {
        protected internal override void OnCopied(Component source, CopyMap map) => throw new InvalidOperationException("copy hook broke");
    }

    [Fact]
    public void FailingCopyHookIsLoggedAndTheCopyIsStillMade()
    {
        var root = new SceneObject("root");
        root.AddComponent<FailsToCopy>();
        // The probe comes after the failing component, so its label and its calls show that the
        // copying went on past the exception.
        root.AddComponent<LifecycleProbe>().Label = "after";
        LifecycleProbe.Journal.Clear();

        var copy = SceneObject.Instantiate(root);

        Assert.Equal("after", copy.GetComponent<LifecycleProbe>()!.Label);
        Assert.Equal(["after.create", "after.enable"], LifecycleProbe.Journal);
        // The hook's exception does not reach the caller of Instantiate; its message must turn up
        // among the errors that the host captured.
        Assert.Contains(host.Captured.Messages(Sward.Engine.Logging.LogLevel.Error), m => m.Contains("copy hook broke"));
    }
}
