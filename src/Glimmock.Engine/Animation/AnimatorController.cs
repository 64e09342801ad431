namespace Glimmock.Engine;

/// <summary>
/// The data of a state machine: parameters, states with their clips, transitions and the default state. Built once
/// (see <see cref="AnimatorControllerBuilder"/>) and shared by every animator that plays it; animators keep their
/// own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly AnimatorControllerParameter[] parameters;
    private readonly AnimatorState[] states;
    private readonly AnimatorTransition[] anyStateTransitions;
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);

    internal AnimatorController(string name, AnimatorControllerParameter[] parameters, AnimatorState[] states, AnimatorState defaultState, AnimatorTransition[] anyStateTransitions)
    {
        Name = name;
        this.parameters = parameters;
        this.states = states;
        this.anyStateTransitions = anyStateTransitions;
        DefaultState = defaultState;
        foreach (var p in parameters)
            parameterIndex.Add(p.Name, p.Index);
        foreach (var s in states)
            stateIndex.Add(s.Name, s.Index);
        Layout = new AnimatorBindingLayout(states);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState DefaultState { get; }

    /// <summary>Tried before the current state's own transitions, in this order.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    internal AnimatorControllerParameter[] ParameterArray => parameters;

    internal AnimatorState[] StateArray => states;

    internal AnimatorTransition[] AnyStateArray => anyStateTransitions;

    internal AnimatorBindingLayout Layout { get; }

    /// <summary>Index into <see cref="Parameters"/>, or −1. A string-keyed lookup: no allocation.</summary>
    public int ParameterIndexOf(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Index into <see cref="States"/>, or −1.</summary>
    public int StateIndexOf(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    public AnimatorState? FindState(string name) => stateIndex.TryGetValue(name, out var i) ? states[i] : null;

    public override string ToString() => Name;
}
