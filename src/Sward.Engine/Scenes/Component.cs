namespace Sward.Engine.Scenes;

/// <summary>
/// Base of everything attached to a scene object. The engine calls the overridden hooks; the order within one
/// frame is fixed by <see cref="Core.FrameLoop"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    // Lifecycle bookkeeping; never copied to instances.
    internal bool Created;
    internal bool EnabledNotified;
    internal bool Started;
    internal bool StartPending;
    internal bool Destroyed;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int PhysicsSlot = -1;
    internal int RunningRoutines;
    internal ComponentCallbacks? callbacks;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>True once the component or its scene object has been destroyed.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledNotified;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.RefreshComponentEnabled(this);
        }
    }

    internal bool EnabledFlag => enabled;

    internal void SetEnabledSilently(bool value) => enabled = value;

    internal ComponentCallbacks Callbacks => callbacks ??= ComponentCallbacks.For(GetType());

    /// <summary>At creation: once, when the component first sits on an object active in the hierarchy.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Before the first frame in which the component is enabled.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After every frame's updates, routines and tweens.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Every fixed physics step.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    protected internal virtual void OnFocusChanged(bool focused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>When the component is destroyed (only if it had been created).</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called on a fresh copy after its authored fields were copied from <paramref name="source"/>.</summary>
    protected internal virtual void OnCopied(Component source, CopyMap map) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public static void Destroy(Component component) => component.SceneObject.DestroyComponent(component, immediate: false);

    public static void DestroyImmediate(Component component) => component.SceneObject.DestroyComponent(component, immediate: true);

    /// <summary>True when the reference is present and not destroyed.</summary>
    public static bool Exists(Component? component) => component != null && !component.Destroyed;

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
