using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>An object that catches taps behind the interface; the active ones are known so windows can hide them.</summary>
public class BackTapCatcher : Behaviour
{
    /// <summary>The catchers that are active now.</summary>
    public static readonly List<BackTapCatcher> tapCatchers = new();

    private static readonly List<BackTapCatcher> scratch = new();

    static BackTapCatcher() => ProcessState.Track(static () => tapCatchers.Clear());

    protected override void OnEnable()
    {
        if (!tapCatchers.Contains(this))
            tapCatchers.Add(this);
    }

    protected override void OnDisable() => tapCatchers.Remove(this);

    /// <summary>Shows or hides the object of every active catcher.</summary>
    public static void ToggleTapCatchers(bool state)
    {
        // Hiding a catcher takes it off the list; walk a copy.
        scratch.Clear();
        scratch.AddRange(tapCatchers);
        for (var i = 0; i < scratch.Count; i++)
        {
            if (scratch[i].Exists())
                scratch[i].GameObject.SetActive(state);
        }
        scratch.Clear();
    }
}
