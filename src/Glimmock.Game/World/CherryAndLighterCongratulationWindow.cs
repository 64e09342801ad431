using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

/// <summary>
/// Congratulates on the cherries or the lighters of a run and leads to the shop's matching skin tab; the window
/// manager opens it after the run.
/// </summary>
public class CherryAndLighterCongratulationWindow : Behaviour
{
    public const int Needed = 20;

    public static CherryAndLighterCongratulationWindow? instance;

    /// <summary>The shop's skin tab to open: 1 for cherries, 7 for lighters, −1 once used.</summary>
    public int type = -1;

    public GameObject? cherryCharacter;
    public GameObject? lighterCharacter;
    public TextLabel? cherryText;
    public TextLabel? lighterText;
    public GameObject? shareButton;
    public GameObject? unlockButton;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        var rules = Logic.MAIN;
        var shop = ShopManager.main;
        var lighter = rules is { lighterCollected: true };
        cherryCharacter?.SetActive(!lighter);
        lighterCharacter?.SetActive(lighter);
        type = lighter ? 7 : 1;
        var owned = lighter ? shop?.lightersNumber ?? 0 : shop?.cherriesNumber ?? 0;
        var text = lighter ? lighterText : cherryText;
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, Needed);
        shareButton?.SetActive(owned < Needed);
        unlockButton?.SetActive(owned >= Needed);
        if (rules is not null)
        {
            rules.cherryCollected = false;
            rules.lighterCollected = false;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
