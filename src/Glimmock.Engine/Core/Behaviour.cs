using System.Collections;

namespace Glimmock.Engine;

/// <summary>
/// Base of everything that takes part in the frame. Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><c>Awake</c> once, the first time the object is active in the hierarchy (after the builder that
/// made it has placed its settings).</item>
/// <item><c>OnEnable</c> each time it becomes enabled and active; <c>OnDisable</c> when either stops.</item>
/// <item><c>Start</c> once, before the first fixed step or frame update in which it is live.</item>
/// <item>Per frame: <c>FixedUpdate</c> for each fixed step (0.02 s), then <c>Update</c>, then
/// routines and due delayed calls, then <c>LateUpdate</c>, then drawing, then end-of-frame routines.</item>
/// <item><c>OnTriggerEnter2D</c> during the physics step, once per new contact.</item>
/// <item><c>OnApplicationPause</c> when the app is paused or resumed; <c>OnApplicationQuit</c> when it is
/// about to quit, before anything is destroyed.</item>
/// <item><c>OnDestroy</c> at the end of the frame in which it was destroyed (only if it ever woke).</item>
/// </list>
/// Deactivating the object stops its routines; destroying it also cancels its delayed calls.
/// Only overridden per-frame methods are called: an empty Update costs nothing.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal bool StartQueued;
    internal bool WakeDeferred;
    internal Dictionary<string, Action>? InvokeTargets;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            GameRuntime.Current.RefreshLive(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy;

    public override bool IsLive => Live;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallOnDisable() => OnDisable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDestroy() => OnDestroy();

    // ---- routines ----

    /// <summary>Runs <paramref name="routine"/> to its first wait now, then once per frame as its waits allow.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameRuntime.Current.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null)
            GameRuntime.Current.Routines.Stop(routine);
    }

    /// <summary>Stops the routine that was started from this very enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null)
            GameRuntime.Current.Routines.Stop(this, routine);
    }

    public void StopAllCoroutines() => GameRuntime.Current.Routines.StopAll(this);

    // ---- delayed calls by name ----

    /// <summary>Calls this behaviour's own parameterless method <paramref name="methodName"/> after
    /// <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => GameRuntime.Current.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) => GameRuntime.Current.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => GameRuntime.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => GameRuntime.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => GameRuntime.Current.Invokes.IsScheduled(this, null);

    public bool IsInvoking(string methodName) => GameRuntime.Current.Invokes.IsScheduled(this, methodName);
}
