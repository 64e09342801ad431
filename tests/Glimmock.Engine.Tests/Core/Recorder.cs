/*
 * Serves as the probe for the lifecycle, delayed call and message tests: each engine callback and
 * each method called by name adds one line, made of Label, a dot and the call, to Journal. Tests
 * give several recorders the same list to see their calls in one order, with labels to tell them
 * apart.
 */
namespace Glimmock.Engine.Tests.Core;

/// <summary>Writes every lifecycle call into a shared journal so tests can read the order.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// A shared list has to be assigned before the component wakes, or the Awake and OnEnable
    /// entries stay in the old one.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public int Setting { get; set; }

    /// <summary>
    /// Copied from Setting in Awake, so it shows whether the value was there in time; −1 means that
    /// Awake has not run.
    /// </summary>
    public int SettingSeenInAwake { get; private set; } = -1;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake()
    {
        SettingSeenInAwake = Setting;
        Note("Awake");
    }

    protected override void OnEnable() => Note("OnEnable");

    protected override void OnDisable() => Note("OnDisable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");

    public void Say(string text) => Note("Say:" + text);

    public void Hold(bool pressed) => Note("Hold:" + pressed);

    private void Later() => Note("Later");
}
