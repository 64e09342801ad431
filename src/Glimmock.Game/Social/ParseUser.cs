using Glimmock.Engine;

namespace Glimmock.Game.Social;

/// <summary>The player's record in the remote user store. It sends no requests, so nobody signs in.</summary>
public class ParseUser
{
    /// <summary>The signed-in player's record, or null: score updates are skipped while nobody is signed in.</summary>
    public static ParseUser? CurrentUser;

    public readonly Dictionary<string, object?> userData = new(StringComparer.Ordinal);

    public object? this[string key]
    {
        get => userData.TryGetValue(key, out var v) ? v : null;
        set => userData[key] = value;
    }

    public void UpdateData() => Log.Info("ParseUser.UpdateData: no remote store is connected");
}
