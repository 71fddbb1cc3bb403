/*
 * Writes a line such as "probe.enable" to one static list before running the matching hook, so
 * whatever a hook triggers is listed after the call that caused it. All probes share the list, so
 * tests clear it between cases and tell probes apart by Label.
 */
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

/// <summary>Records every engine call it receives into a shared journal; optional actions run inside those calls.</summary>
public class LifecycleProbe : Component
{
    public static readonly List<string> Journal = [];

    /// <summary>
    /// Read at each call: a label set after AddComponent on an active object comes too late for
    /// create and enable.
    /// </summary>
    public string Label = "probe";

    public Action<LifecycleProbe>? InCreate;
    public Action<LifecycleProbe>? InEnable;
    public Action<LifecycleProbe>? InDisable;
    public Action<LifecycleProbe>? InUpdate;
    public Action<LifecycleProbe>? InDestroyed;

    protected internal override void OnCreate()
    {
        Journal.Add(Label + ".create");
        InCreate?.Invoke(this);
    }

    protected internal override void OnEnable()
    {
        Journal.Add(Label + ".enable");
        InEnable?.Invoke(this);
    }

    protected internal override void OnDisable()
    {
        Journal.Add(Label + ".disable");
        InDisable?.Invoke(this);
    }

    protected internal override void OnStart() => Journal.Add(Label + ".start");

    protected internal override void OnUpdate()
    {
        Journal.Add(Label + ".update");
        InUpdate?.Invoke(this);
    }

    protected internal override void OnLateUpdate() => Journal.Add(Label + ".late");

    protected internal override void OnDestroyed()
    {
        Journal.Add(Label + ".destroyed");
        InDestroyed?.Invoke(this);
    }
}
