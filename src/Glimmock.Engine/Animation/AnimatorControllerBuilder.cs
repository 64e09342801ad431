namespace Glimmock.Engine;

/// <summary>
/// Writes a controller in code. Calls read as a sentence: a state call makes the state the subject of
/// <see cref="Default"/>; a transition call makes the transition the subject of the condition, exit-time and
/// duration calls that follow it.
/// <code>
/// var hero = new AnimatorControllerBuilder("hero")
///     .State("Run", run).Default()
///     .State("Jump", jump)
///     .State("Die", die)
///     .Transition("Run", "Jump").When("jump")
///     .Transition("Jump", "Run").ExitTime(1f).Duration(0.1f)
///     .FromAnyState("Die").When("dead", true)
///     .Build();
/// </code>
/// Parameters a condition names but no call declared are declared by the condition: <c>When(name)</c> a trigger,
/// <c>When(name, bool)</c> a bool, <c>WhenEquals</c> an int, <c>WhenGreater/WhenLess</c> a float or an int after
/// the threshold's type. Declare a parameter to give it a start value or to keep a parameter no condition uses.
/// Mistakes (unknown states, a float tested for equality) throw on <see cref="Build"/>, when content is built,
/// rather than surfacing as a quiet animator in a run.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string name;
    private readonly List<(string Name, AnimatorParameterType Type, float Float, int Int, bool Bool)> parameters = new();
    private readonly List<(string Name, AnimationClip? Clip, float Speed)> states = new();
    private readonly List<AnimatorTransitionDraft> transitions = new();
    private int defaultState = -1;
    private int lastState = -1;
    private AnimatorTransitionDraft? lastTransition;

    public AnimatorControllerBuilder(string name = "Controller") => this.name = name;

    // ---- parameters ----

    public AnimatorControllerBuilder Float(string parameter, float defaultValue = 0f) => Declare(parameter, AnimatorParameterType.Float, defaultValue, 0, false);

    public AnimatorControllerBuilder Int(string parameter, int defaultValue = 0) => Declare(parameter, AnimatorParameterType.Int, 0f, defaultValue, false);

    public AnimatorControllerBuilder Bool(string parameter, bool defaultValue = false) => Declare(parameter, AnimatorParameterType.Bool, 0f, 0, defaultValue);

    public AnimatorControllerBuilder Trigger(string parameter) => Declare(parameter, AnimatorParameterType.Trigger, 0f, 0, false);

    // ---- states ----

    /// <summary>Adds a state; a state with no clip poses nothing. The first state is the default unless
    /// <see cref="Default"/> picks another.</summary>
    public AnimatorControllerBuilder State(string state, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        if (!float.IsFinite(speed))
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "a state's speed is a finite number");
        foreach (var s in states)
        {
            if (s.Name == state)
                throw new InvalidOperationException($"controller '{name}' already has a state '{state}'");
        }
        states.Add((state, clip, speed));
        lastState = states.Count - 1;
        lastTransition = null;
        return this;
    }

    /// <summary>Makes the state just added the one an animator starts in and returns to on a reset.</summary>
    public AnimatorControllerBuilder Default()
    {
        if (lastState < 0 || lastTransition is not null)
            throw new InvalidOperationException("Default() follows the State(...) it marks");
        defaultState = lastState;
        return this;
    }

    // ---- transitions ----

    public AnimatorControllerBuilder Transition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return AddTransition(from, to);
    }

    /// <summary>A transition tried in every state, before the state's own ones.</summary>
    public AnimatorControllerBuilder FromAnyState(string to) => AddTransition(null, to);

    /// <summary>A trigger (or a bool that must be on).</summary>
    public AnimatorControllerBuilder When(string parameter) => Condition(parameter, AnimatorConditionMode.If, 0f, AnimatorParameterType.Trigger);

    /// <summary>A bool that must have <paramref name="value"/>.</summary>
    public AnimatorControllerBuilder When(string parameter, bool value)
        => Condition(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, AnimatorParameterType.Bool);

    public AnimatorControllerBuilder WhenGreater(string parameter, float threshold) => Condition(parameter, AnimatorConditionMode.Greater, threshold, AnimatorParameterType.Float);

    public AnimatorControllerBuilder WhenLess(string parameter, float threshold) => Condition(parameter, AnimatorConditionMode.Less, threshold, AnimatorParameterType.Float);

    public AnimatorControllerBuilder WhenGreater(string parameter, int threshold) => Condition(parameter, AnimatorConditionMode.Greater, threshold, AnimatorParameterType.Int);

    public AnimatorControllerBuilder WhenLess(string parameter, int threshold) => Condition(parameter, AnimatorConditionMode.Less, threshold, AnimatorParameterType.Int);

    public AnimatorControllerBuilder WhenEquals(string parameter, int value) => Condition(parameter, AnimatorConditionMode.Equals, value, AnimatorParameterType.Int);

    public AnimatorControllerBuilder WhenNotEquals(string parameter, int value) => Condition(parameter, AnimatorConditionMode.NotEquals, value, AnimatorParameterType.Int);

    /// <summary>The transition waits until the source state reaches <paramref name="normalizedTime"/> (1: the end of
    /// its first pass). Without conditions it fires on reaching it. On a looping state the exit point comes round
    /// again each pass, and the transition may fire from there to the end of that pass.</summary>
    public AnimatorControllerBuilder ExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "an exit time is a normalized time, 0 or more");
        CurrentTransition(nameof(ExitTime)).ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Seconds of cross-fade into the destination; 0 (the default) switches at once.</summary>
    public AnimatorControllerBuilder Duration(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a transition's duration is seconds, 0 or more");
        CurrentTransition(nameof(Duration)).Duration = seconds;
        return this;
    }

    /// <summary>Lets a transition from any state restart its destination while that state plays (off by default,
    /// so a bool that stays on does not restart the state every frame).</summary>
    public AnimatorControllerBuilder CanTransitionToSelf(bool value = true)
    {
        var t = CurrentTransition(nameof(CanTransitionToSelf));
        if (t.From is not null)
            throw new InvalidOperationException($"{t.Describe()}: only a transition from any state can be allowed to restart its own state");
        t.CanTransitionToSelf = value;
        return this;
    }

    public AnimatorController Build()
    {
        if (states.Count == 0)
            throw new InvalidOperationException($"controller '{name}' has no states");

        var builtStates = new AnimatorState[states.Count];
        for (var i = 0; i < states.Count; i++)
            builtStates[i] = new AnimatorState(states[i].Name, states[i].Clip, states[i].Speed, i);

        var builtParameters = new List<AnimatorControllerParameter>();
        foreach (var p in parameters)
        {
            builtParameters.Add(new AnimatorControllerParameter(p.Name, p.Type, builtParameters.Count)
            {
                DefaultFloat = p.Float,
                DefaultInt = p.Int,
                DefaultBool = p.Bool,
            });
        }

        var own = new List<AnimatorTransition>[states.Count];
        for (var i = 0; i < own.Length; i++)
            own[i] = new List<AnimatorTransition>();
        var any = new List<AnimatorTransition>();
        foreach (var d in transitions)
        {
            var to = StateNamed(builtStates, d.To, d);
            AnimatorState? from = d.From is null ? null : StateNamed(builtStates, d.From, d);
            if (from is null && d.ExitTime is not null)
                throw new InvalidOperationException($"controller '{name}', {d.Describe()}: a transition from any state has no exit time");
            if (d.Conditions.Count == 0 && d.ExitTime is null)
                throw new InvalidOperationException($"controller '{name}', {d.Describe()}: a transition needs a condition or an exit time");
            var conditions = new AnimatorCondition[d.Conditions.Count];
            for (var i = 0; i < conditions.Length; i++)
                conditions[i] = ResolveCondition(builtParameters, d.Conditions[i], d);
            var t = new AnimatorTransition(from, to, conditions, d.ExitTime, d.Duration, d.CanTransitionToSelf);
            if (from is null)
                any.Add(t);
            else
                own[from.Index].Add(t);
        }
        for (var i = 0; i < builtStates.Length; i++)
            builtStates[i].SetTransitions(own[i].ToArray());

        return new AnimatorController(name, builtParameters.ToArray(), builtStates, builtStates[defaultState < 0 ? 0 : defaultState], any.ToArray());
    }

    private AnimatorControllerBuilder Declare(string parameter, AnimatorParameterType type, float f, int i, bool b)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        foreach (var p in parameters)
        {
            if (p.Name == parameter)
                throw new InvalidOperationException($"controller '{name}' already has a parameter '{parameter}'");
        }
        parameters.Add((parameter, type, f, i, b));
        return this;
    }

    private AnimatorControllerBuilder AddTransition(string? from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        lastTransition = new AnimatorTransitionDraft(from, to);
        transitions.Add(lastTransition);
        return this;
    }

    private AnimatorTransitionDraft CurrentTransition(string call)
        => lastTransition ?? throw new InvalidOperationException($"{call}(...) follows the Transition(...) or FromAnyState(...) it belongs to");

    private AnimatorControllerBuilder Condition(string parameter, AnimatorConditionMode mode, float threshold, AnimatorParameterType implied)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        CurrentTransition("When").Conditions.Add((parameter, mode, threshold, implied));
        return this;
    }

    private AnimatorState StateNamed(AnimatorState[] built, string state, AnimatorTransitionDraft d)
    {
        foreach (var s in built)
        {
            if (s.Name == state)
                return s;
        }
        throw new InvalidOperationException($"controller '{name}', {d.Describe()}: no state named '{state}'");
    }

    private AnimatorCondition ResolveCondition(List<AnimatorControllerParameter> built, (string Parameter, AnimatorConditionMode Mode, float Threshold, AnimatorParameterType ImpliedType) c, AnimatorTransitionDraft d)
    {
        AnimatorControllerParameter? p = null;
        foreach (var candidate in built)
        {
            if (candidate.Name == c.Parameter)
                p = candidate;
        }
        if (p is null)
        {
            p = new AnimatorControllerParameter(c.Parameter, c.ImpliedType, built.Count);
            built.Add(p);
        }
        if (!Allows(p.Type, c.Mode))
            throw new InvalidOperationException($"controller '{name}', {d.Describe()}: {p.Type} parameter '{p.Name}' cannot be tested with {c.Mode}");
        return new AnimatorCondition(p, c.Mode, c.Threshold);
    }

    private static bool Allows(AnimatorParameterType type, AnimatorConditionMode mode) => type switch
    {
        AnimatorParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        AnimatorParameterType.Int => mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEquals or AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        AnimatorParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
        _ => mode is AnimatorConditionMode.If,
    };
}
