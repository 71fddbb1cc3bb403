using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

/// <summary>Records every engine call it receives into a shared journal.</summary>
public class LifecycleProbe : Component
{
    public static readonly List<string> Journal = [];

    public string Label = "probe";

    protected internal override void OnCreate() => Journal.Add(Label + ".create");

    protected internal override void OnEnable() => Journal.Add(Label + ".enable");

    protected internal override void OnDisable() => Journal.Add(Label + ".disable");

    protected internal override void OnStart() => Journal.Add(Label + ".start");

    protected internal override void OnUpdate() => Journal.Add(Label + ".update");

    protected internal override void OnLateUpdate() => Journal.Add(Label + ".late");

    protected internal override void OnDestroyed() => Journal.Add(Label + ".destroyed");
}
