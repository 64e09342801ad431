namespace Glimmock.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values and where each state is,
/// fires transitions and clip events, and writes the animated properties of the object and its descendants.
/// <para>Each Update the current state advances by <c>Time.DeltaTime × Speed × state speed</c> (firing the events it
/// passes), then transitions are tried (any-state ones first, then the current state's, first match wins, one per
/// frame, none while a cross-fade runs), then the pose is written. Transitions are tried even at speed 0, so a
/// trigger still switches a frozen animator to its new state's first pose; only time stands still.</para>
/// <para>A cross-fade plays both states and blends their poses linearly over the transition's duration (seconds);
/// on/off tracks switch at the halfway point. A property only one of the two states animates follows that state.</para>
/// <para>Disabling the component freezes it where it is. Deactivating its object sends it back to the default
/// state with the controller's parameter values, as it is found when it comes back, unless
/// <see cref="KeepStateOnDisable"/> is set.</para>
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controller;
    private AnimatorPlayhead current;
    private AnimatorPlayhead next;
    private bool inTransition;
    private float blendElapsed;
    private float blendDuration;
    private float previousNormalized;

    // Bumped whenever playback jumps (Play, a transition, a reset), so a step interrupted by an event handler stops.
    private int version;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
                return;
            controller = value;
            Unbind();
            AllocateParameters();
            ResetToDefault();
        }
    }

    /// <summary>Multiplies time; 0 freezes playback. Negative speeds count as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keep state and parameters when the object is deactivated (default: start over from the default state).</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>The state playing (during a cross-fade: the one being left). Empty without a controller.</summary>
    public string CurrentStateName => CurrentState?.Name ?? string.Empty;

    public AnimatorState? CurrentState => controller?.StateArray[current.State];

    /// <summary>The state a cross-fade is heading to, or null.</summary>
    public AnimatorState? NextState => inTransition ? controller?.StateArray[next.State] : null;

    public bool IsInTransition => inTransition;

    /// <summary>Of the current state: 1 is the end of its first pass; a looping state keeps counting.</summary>
    public float NormalizedTime => controller is null ? 0f : current.Normalized(controller.StateArray[current.State]);

    public bool IsInState(string stateName) => controller is not null && controller.StateArray[current.State].Name == stateName;

    public bool HasState(string stateName) => controller is not null && controller.StateIndexOf(stateName) >= 0;

    /// <summary>Jumps to <paramref name="stateName"/> at once (no cross-fade), at <paramref name="normalizedTime"/>;
    /// its pose is written on the next Update. An unknown state is warned about once and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var index = controller?.StateIndexOf(stateName) ?? -1;
        if (index < 0)
        {
            WarnOnce(ref warnedStates, stateName, "has no state");
            return;
        }
        EnterState(index, normalizedTime);
    }

    /// <summary>Looks the animated objects up again and starts over: default state, the controller's parameter values.</summary>
    public void Rebind()
    {
        Unbind();
        ResetToDefault();
    }

    protected override void Update()
    {
        if (controller is null)
            return;
        if (!bound)
            Bind();
        Step(Time.DeltaTime * Speed);
    }

    protected override void OnDisable()
    {
        // Only deactivation of the object starts over; a disabled component just holds its pose and state.
        if (KeepStateOnDisable || IsDestroyPending || GameObject.ActiveInHierarchy)
            return;
        ResetToDefault();
    }

    private void ResetToDefault()
    {
        ResetParameters();
        inTransition = false;
        if (controller is null)
            return;
        current = AnimatorPlayhead.At(controller.DefaultState, 0f);
        previousNormalized = 0f;
        version++;
        poseDirty = true;
    }

    private void EnterState(int index, float normalizedTime)
    {
        var states = controller!.StateArray;
        inTransition = false;
        current = AnimatorPlayhead.At(states[index], normalizedTime);
        previousNormalized = current.Normalized(states[index]);
        version++;
        poseDirty = true;
    }

    private void WarnOnce(ref HashSet<string>? warned, string name, string what)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(name))
            Log.Warning($"Animator on '{Name}' {what} '{name}' (controller '{controller?.Name ?? "none"}')");
    }
}
