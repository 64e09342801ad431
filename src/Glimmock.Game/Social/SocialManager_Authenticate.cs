/*
 * Signs the player in and out of the games service and remembers the choice. Start signs in when
 * the stored preference allows it, and the hub's toggle event, subscribed only while the component
 * is enabled, switches between SignIn and SignOut.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock;

/// <summary>Signs the player in at start unless they switched the games service off, and toggles the connection.</summary>
public class SocialManager_Authenticate : Behaviour
{
    public const string PREFS_SOCIAL_CONNECTED = "social_connected";

    private SocialManager_Master? hub;
    private Action? onToggle;

    protected override void Awake() => onToggle = ToggleSocialConnection;

    protected override void OnEnable()
    {
        hub = SocialManager_Master.Instance;
        if (hub is not null)
            hub.EventToggleSocialConnection += onToggle;
    }

    protected override void OnDisable()
    {
        if (hub.Exists())
            hub.EventToggleSocialConnection -= onToggle;
        hub = null;
    }

    /// <summary>
    /// The preference defaults to true, so a profile with nothing stored is signed in on its first
    /// start.
    /// </summary>
    protected override void Start()
    {
        // The start prompts at most once; later sign-ins come from the player's own toggle.
        if (PlayerPrefsHelper.GetBool(PREFS_SOCIAL_CONNECTED, true))
            SignIn(true);
    }

    public void SignIn(bool interactive)
    {
        var master = SocialManager_Master.Instance;
        if (master is null)
            return;
        if (!master.platform.Authenticate(interactive))
        {
            Log.Warning("Login in Social platform failed with error - Failed");
            return;
        }
        // Saved only after success, so a failed sign-in leaves the earlier choice as it was.
        PlayerPrefsHelper.Save(PREFS_SOCIAL_CONNECTED, true);
        Log.Info("You've successfully logged in Social platform");
    }

    public void ToggleSocialConnection()
    {
        // A missing hub also takes the sign-in branch, where SignIn returns without doing
        // anything.
        if (SocialManager_Master.Instance is { platform.IsAuthenticated: true })
            SignOut();
        else
            SignIn(true);
    }

    public void SignOut()
    {
        // Storing false keeps the next start from signing the player back in.
        PlayerPrefsHelper.Save(PREFS_SOCIAL_CONNECTED, false);
        SocialManager_Master.Instance?.platform.SignOut();
    }
}
