using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>. Once per frame, after the every-frame calls, it takes at most one
/// transition whose condition holds (transitions from any state first, then those from the current state, each in
/// the order added), then moves the clip on by scaled time times <see cref="Speed"/>, raising the state's events,
/// <see cref="ClipEnded"/> and clip-end transitions. A trigger transition into the state already playing restarts
/// it; a boolean one never does. A disabled animator keeps its state and parameters and does not move.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The most clip passes one frame may play, so a tiny looping clip cannot stall a frame.</summary>
    private const int MaxPassesPerFrame = 100;

    /// <summary>Shared data; the playing state and parameters belong to this animator.</summary>
    public AnimatorController? Controller;

    /// <summary>Playback speed; 0 holds the clip where it is (transitions still fire).</summary>
    public float Speed = 1f;

    private AnimatorController? bound;
    private bool[] values = [];
    private AnimatorState? state;
    private float stateTime;
    private bool clipFinished;
    private int entries;

    internal int RegistrySlot = -1;

    /// <summary>Raised with the state's name each time its clip reaches the end (every pass, when looping).</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Raised with the event's name when playback passes one of the state's event marks.</summary>
    public event Action<string>? AnimationEvent;

    /// <summary>The playing state, or null without a controller (or with one that has no states).</summary>
    public AnimatorState? CurrentState => Bind() ? state : null;

    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>Progress through the current pass of the clip, 0 to 1; a finished clip that does not loop stays at 1.</summary>
    public float NormalizedTime
    {
        get
        {
            var current = CurrentState;
            if (current == null) return 0f;
            return current.Length > 0f ? stateTime / current.Length : 1f;
        }
    }

    public bool IsInState(string stateName) => CurrentState?.Name == stateName;

    public void SetTrigger(string trigger)
    {
        var parameter = Find(trigger, isTrigger: true);
        if (parameter != null) values[parameter.Index] = true;
    }

    public void ResetTrigger(string trigger)
    {
        var parameter = Find(trigger, isTrigger: true);
        if (parameter != null) values[parameter.Index] = false;
    }

    public void SetBool(string parameterName, bool value)
    {
        var parameter = Find(parameterName, isTrigger: false);
        if (parameter != null) values[parameter.Index] = value;
    }

    /// <summary>The boolean's value; false when there is no such boolean.</summary>
    public bool GetBool(string parameterName)
    {
        var parameter = Find(parameterName, isTrigger: false);
        return parameter != null && values[parameter.Index];
    }

    /// <summary>Back to the initial state at its start, every parameter at its default and no trigger set.</summary>
    public void Rebind()
    {
        bound = null;
        Bind();
    }

    protected internal override void OnEnable() => World.Rendering.Animators.Add(this);

    protected internal override void OnDisable() => World.Rendering.Animators.Remove(this);

    internal void Advance(float deltaTime)
    {
        if (!Bind() || state == null) return;
        TakeConditionTransition();
        float step = deltaTime * Speed;
        if (step > 0f) Play(step);
    }

    private bool Bind()
    {
        var controller = Controller;
        if (controller == null) return false;
        if (bound == controller && values.Length == controller.Parameters.Count) return true;
        bound = controller;
        var parameters = controller.Parameters;
        if (values.Length != parameters.Count) values = new bool[parameters.Count];
        for (int i = 0; i < parameters.Count; i++) values[i] = parameters[i].DefaultValue;
        Enter(controller.InitialState);
        return true;
    }

    private AnimatorParameter? Find(string parameterName, bool isTrigger)
    {
        if (!Bind()) return null;
        var parameter = bound!.FindParameter(parameterName);
        if (parameter != null && parameter.IsTrigger == isTrigger) return parameter;
        Log.Warning($"Animator on {Name}: controller {bound.Name} has no {(isTrigger ? "trigger" : "boolean")} {parameterName}.");
        return null;
    }

    private void Enter(AnimatorState? next)
    {
        state = next;
        stateTime = 0f;
        clipFinished = false;
        entries++;
    }

    private void TakeConditionTransition()
    {
        var transitions = bound!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                bool fromHere = pass == 0 ? t.From == null : t.From == state;
                if (!fromHere || t.Condition == TransitionCondition.ClipEnd) continue;
                int slot = t.Parameter!.Index;
                if (t.Condition == TransitionCondition.Trigger)
                {
                    if (!values[slot]) continue;
                    values[slot] = false;
                }
                else if (values[slot] != t.Value || t.To == state)
                {
                    continue;
                }
                Enter(t.To);
                return;
            }
        }
    }

    /// <summary>Plays <paramref name="step"/> seconds; stops early when a callback changed the state or disabled this animator.</summary>
    private void Play(float step)
    {
        var current = state!;
        int entry = entries;
        float length = current.Length;
        if (!current.Looping)
        {
            if (clipFinished) return;
            float from = stateTime;
            stateTime = Math.Min(from + step, length);
            bool ends = stateTime >= length;
            if (!RaiseEvents(current, from, stateTime, ends, entry) || !ends) return;
            clipFinished = true;
            EndPass(current, entry);
            return;
        }

        float left = step;
        for (int passes = 0; passes < MaxPassesPerFrame; passes++)
        {
            float toEnd = length - stateTime;
            if (left < toEnd)
            {
                float from = stateTime;
                stateTime += left;
                RaiseEvents(current, from, stateTime, false, entry);
                return;
            }
            if (!RaiseEvents(current, stateTime, length, false, entry)) return;
            left -= toEnd;
            stateTime = 0f;
            if (!EndPass(current, entry)) return;
        }
    }

    /// <summary>Raises the end of one pass; false when playback must not go on in this state this frame.</summary>
    private bool EndPass(AnimatorState current, int entry)
    {
        ClipEnded?.Invoke(current.Name);
        if (!StillPlaying(entry)) return false;
        var transitions = bound!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Condition != TransitionCondition.ClipEnd || t.From != current) continue;
            Enter(t.To);
            return false;
        }
        return true;
    }

    /// <summary>Raises the marks in [from, to) of the clip's seconds (to included at its end); false when a callback intervened.</summary>
    private bool RaiseEvents(AnimatorState current, float from, float to, bool includeEnd, int entry)
    {
        var marks = current.Events;
        if (marks.Count == 0) return true;
        float length = current.Length;
        for (int i = 0; i < marks.Count; i++)
        {
            float at = marks[i].NormalizedTime * length;
            if (at < from || at > to || (at == to && !includeEnd)) continue;
            AnimationEvent?.Invoke(marks[i].Name);
            if (!StillPlaying(entry)) return false;
        }
        return true;
    }

    private bool StillPlaying(int entry) => entries == entry && IsActiveAndEnabled && bound == Controller;
}
