using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>The save-me offer's skip: the run ends at once instead of when the countdown runs out.</summary>
public class UISaveMeButtonSkip : Behaviour
{
    /// <summary>The skip button's message; a click that lands while the offer is hidden does nothing.</summary>
    public void OnClick()
    {
        var offer = SaveMeWindowController.main;
        if (offer is not null && offer.GameObject.ActiveInHierarchy)
            offer.SkipSavaMe();
    }
}
