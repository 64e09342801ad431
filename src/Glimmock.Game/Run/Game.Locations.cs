using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

public partial class Game
{
    /// <summary>From the fourth lost run in a location the next run starts one location earlier (the forest has none).</summary>
    public void CheckLocationChange()
    {
        if (loosesNumberOnCurrentLocation <= LOOSES_NUMBER_TO_CHANGE_LOCATION || currentLocationIndex <= 0)
            return;
        currentLocationIndex--;
        loosesNumberOnCurrentLocation = 0;
        SPlayerPrefs.SetInt(PREFS_LAST_PlAYED_LVL_INDEX, currentLocationIndex, true);
        SPlayerPrefs.SetInt(PREFS_LOOSESONCURRENTLOCATION_NUMBER, 0, true);
    }

    public void OnLocationChanged(LocationsController.LocationType type)
    {
        if (trialCharacterCanBeUsed)
            showTrialCharacterWindow = true;
        currentLocationIndex = (int)type;
        Log.Info("OnLocationChanged " + type + " " + (int)type);
        loosesNumberOnCurrentLocation = 0;
        SPlayerPrefs.SetInt(PREFS_LAST_PlAYED_LVL_INDEX, currentLocationIndex, true);
        SPlayerPrefs.SetInt(PREFS_LOOSESONCURRENTLOCATION_NUMBER, 0, true);
        // A location reached is progress: it survives a crash.
        SPlayerPrefs.Save();
    }

    /// <summary>Asked after a loss whether to offer the one-run trial of skin 4.</summary>
    public bool OfferTrialCharacter()
    {
        if (!trialCharacterCanBeUsed)
            return false;
        trialLossesNumber++;
        if (trialLossesNumber >= LOOSES_NUMBER_TO_GET_TRIAL_CHARACTER)
        {
            showTrialCharacterWindow = true;
            return true;
        }
        return showTrialCharacterWindow;
    }

    /// <summary>The player took the trial.</summary>
    public void UnlockTrialCharacter()
    {
        SPlayerPrefs.SetInt(PREFS_TRIAL_CHARACTER_CAN_BE_USED, 0, true);
        SPlayerPrefs.SetInt(PREFS_TRIAL_CHARACTER_ACTIVE, 1, true);
        SPlayerPrefs.Save();
        showTrialCharacterWindow = false;
        trialSpeedyCharacterActive = true;
        trialCharacterCanBeUsed = false;
    }

    /// <summary>The trial run has ended.</summary>
    public void TrialCharacterUsed()
    {
        if (!trialSpeedyCharacterActive)
            return;
        trialSpeedyCharacterActive = false;
        SPlayerPrefs.SetInt(PREFS_TRIAL_CHARACTER_ACTIVE, 0, true);
        SPlayerPrefs.Save();
    }
}
