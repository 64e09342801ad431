using Glimmock.Engine;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Ui;

/// <summary>Keeps a full-screen switch showing the setting, whichever way it was flipped (its own tap or a key).</summary>
public class FullScreenToggle : Behaviour
{
    public KitToggle? toggle;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (toggle is not null && toggle.isOn != Screen.FullScreen)
            toggle.SetOn(Screen.FullScreen);
    }
}
