using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.Ui;

/// <summary>
/// The reminder of the 5000 m target: the run creeps at a tenth of its start speed while it is read, then picks
/// up again as the reminder shrinks away.
/// </summary>
public class UITargetPopup : Behaviour
{
    public const string HideTrigger = "hide";

    /// <summary>How long it is read, and how long it takes to go, game seconds.</summary>
    public const float ShowTime = 2.5f;
    public const float HideTime = 0.25f;

    public Animator? animator;

    protected override void Start()
    {
        var rules = Logic.MAIN;
        if (rules is not null)
            rules._currentSpeed = rules.startSpeed / 10;
        Invoke(nameof(Hide), ShowTime);
    }

    private void Hide()
    {
        var rules = Logic.MAIN;
        if (rules is not null)
            rules._currentSpeed = rules.startSpeed;
        animator?.SetTrigger(HideTrigger);
        Invoke(nameof(Remove), HideTime);
    }

    private void Remove() => Destroy(GameObject);
}
