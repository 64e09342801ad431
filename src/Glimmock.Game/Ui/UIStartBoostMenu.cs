using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui;

/// <summary>
/// On the start-boosts window: every closing is counted, and on the 3rd, 8th, 13th … one the reminder of the
/// 5000 m target comes up over the run, until that target has been reached once.
/// </summary>
public class UIStartBoostMenu : Behaviour
{
    /// <summary>Setting: the reminder.</summary>
    public Template? targetPopupPrefab;

    /// <summary>Setting: a dark backdrop behind the window, hidden with it (the scene's window has none).</summary>
    public GameObject? backFade;

    protected override void OnDisable()
    {
        // A window going with its scene is not closed by the player.
        if (IsDestroyPending || GameObject.IsDestroyPending)
            return;
        if (!Achivments.IsCompleteMetersTask5000() && targetPopupPrefab is not null)
        {
            var shown = SPlayerPrefs.GetInt(BoostsController.PREFS_CAN_SHOW_TARGET_COUNTER, 0) + 1;
            SPlayerPrefs.SetInt(BoostsController.PREFS_CAN_SHOW_TARGET_COUNTER, shown, true);
            SPlayerPrefs.Save();
            if (shown > 2 && (shown - 3) % 5 == 0)
                Templates.Instantiate(targetPopupPrefab, Transform.Parent);
        }
        backFade?.SetActive(false);
    }
}
