using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Put on a window: while the window is shown, the back-tap catchers are hidden; when it goes, the ones it hid come back.</summary>
public class UIBackTapCatchersToggler : Behaviour
{
    private readonly List<BackTapCatcher> hidden = new();

    protected override void OnEnable()
    {
        hidden.Clear();
        hidden.AddRange(BackTapCatcher.tapCatchers);
        for (var i = 0; i < hidden.Count; i++)
            hidden[i].GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < hidden.Count; i++)
        {
            var c = hidden[i];
            if (c.Exists() && !c.GameObject.IsDestroyPending)
                c.GameObject.SetActive(true);
        }
        hidden.Clear();
    }
}
