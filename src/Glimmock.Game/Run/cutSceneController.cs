using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Run;

/// <summary>
/// The guided first run. The tutorial counts as done the moment the controller exists, so a first run is a real
/// one: the battery drains and hits end it.
/// </summary>
public class cutSceneController : Behaviour
{
    public static cutSceneController? main;

    /// <summary>A new profile skips straight to normal play.</summary>
    public bool completeAtOnce = true;

    /// <summary>The tutorial-completed window has led to the missions; closing them resumes the run.</summary>
    public bool tutorialCompletedWindow;

    protected override void Awake()
    {
        main = this;
        // Obstacle hits count from now on, for the rest of the process.
        Logic.indexCutScen = 1;
        if (!completeAtOnce || SPlayerPrefs.GetInt(Game.PREFS_TUTORIAL_COMPLETED, 0) == 1)
            return;
        Finish();
    }

    /// <summary>The tutorial is done for good (also the skip button's end).</summary>
    public void Finish()
    {
        SPlayerPrefs.SetInt(Game.PREFS_TUTORIAL_COMPLETED, 1, true);
        SPlayerPrefs.Save();
        if (Game.instance is not null)
            Game.instance.TutorialCompleted = 1;
        Log.Info("Tutorial completed, Finish");
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
