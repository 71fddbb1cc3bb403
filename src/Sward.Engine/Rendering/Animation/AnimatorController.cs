namespace Sward.Engine.Rendering.Animation;

/// <summary>
/// A state machine described as data, shared by every <see cref="Animator"/> that plays it: named states, trigger
/// and boolean parameters, and transitions between them. The first state added is the initial one. Build it
/// completely before animators play it; names that do not exist are errors of the content code and throw.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>In the order they were added, which is the order they are tried in.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState? InitialState => states.Count > 0 ? states[0] : null;

    public AnimatorState AddState(string stateName, float length, bool looping)
    {
        if (statesByName.ContainsKey(stateName)) throw new ArgumentException($"State {stateName} already exists.", nameof(stateName));
        if (looping && !(length > 0f)) throw new ArgumentException($"Looping state {stateName} needs a length above 0.", nameof(length));
        var state = new AnimatorState(stateName, Math.Max(length, 0f), looping, states.Count);
        states.Add(state);
        statesByName.Add(stateName, state);
        return state;
    }

    public void AddTrigger(string parameterName) => AddParameter(parameterName, isTrigger: true, defaultValue: false);

    public void AddBool(string parameterName, bool defaultValue = false) => AddParameter(parameterName, isTrigger: false, defaultValue);

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> when the trigger is set.</summary>
    public void AddTriggerTransition(string? from, string to, string trigger) =>
        transitions.Add(new AnimatorTransition(FromState(from), RequireState(to), TransitionCondition.Trigger, RequireParameter(trigger, isTrigger: true), true));

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> while the boolean equals <paramref name="value"/>.</summary>
    public void AddBoolTransition(string? from, string to, string parameter, bool value) =>
        transitions.Add(new AnimatorTransition(FromState(from), RequireState(to), TransitionCondition.Bool, RequireParameter(parameter, isTrigger: false), value));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when the clip of <paramref name="from"/> ends.</summary>
    public void AddClipEndTransition(string from, string to) =>
        transitions.Add(new AnimatorTransition(RequireState(from), RequireState(to), TransitionCondition.ClipEnd, null, false));

    public AnimatorState? FindState(string stateName) => statesByName.GetValueOrDefault(stateName);

    public AnimatorParameter? FindParameter(string parameterName) => parametersByName.GetValueOrDefault(parameterName);

    private void AddParameter(string parameterName, bool isTrigger, bool defaultValue)
    {
        if (parametersByName.ContainsKey(parameterName)) throw new ArgumentException($"Parameter {parameterName} already exists.", nameof(parameterName));
        var parameter = new AnimatorParameter(parameterName, isTrigger, defaultValue, parameters.Count);
        parameters.Add(parameter);
        parametersByName.Add(parameterName, parameter);
    }

    private AnimatorState? FromState(string? stateName) => stateName == null ? null : RequireState(stateName);

    private AnimatorState RequireState(string stateName) =>
        statesByName.GetValueOrDefault(stateName) ?? throw new ArgumentException($"Controller {Name} has no state {stateName}.", nameof(stateName));

    private AnimatorParameter RequireParameter(string parameterName, bool isTrigger)
    {
        var parameter = parametersByName.GetValueOrDefault(parameterName);
        if (parameter == null || parameter.IsTrigger != isTrigger)
            throw new ArgumentException($"Controller {Name} has no {(isTrigger ? "trigger" : "boolean")} {parameterName}.", nameof(parameterName));
        return parameter;
    }
}
