using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Ui;

/// <summary>Something that belongs to the game after the tutorial: shown before it is done, it hides itself.</summary>
public class EnableOnTutorialComplete : Behaviour
{
    protected override void OnEnable()
    {
        // From the cache: the store's cipher would allocate at every showing.
        if (SPlayerPrefs.GetIntFromCach(Run.Game.PREFS_TUTORIAL_COMPLETED, 0) == 0)
            GameObject.SetActive(false);
    }
}
