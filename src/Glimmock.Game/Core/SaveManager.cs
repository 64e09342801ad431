using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Core;

/// <summary>
/// The player's profile over the protected store: name, country, remote record id, temporary user name and
/// best distance, the coin balance on demand, and a queue of deferred actions run one per frame (remote-login
/// callbacks queue their flushes here so the disk write happens from the frame, one at a time).
/// </summary>
public class SaveManager : Behaviour
{
    public const string NameKey = "name";
    public const string CountryKey = "country";
    public const string ObjectIdKey = "objectId";
    public const string TempUsernameKey = "tempUsername";
    public const string BestDistanceKey = "BestDistance";
    public const string MoneyCountKey = "MoneyCount";

    /// <summary>A full reset waits this long (game time) before reloading, so the button's own feedback can finish.</summary>
    public const float ReloadDelay = 0.2f;

    private static readonly Action flushStore = SPlayerPrefs.Save;

    public static SaveManager? Instance;

    internal Queue<Action> queue = new();

    private string? _name;
    private string? _country;
    private string? _objectId;
    private string? _username;
    private int _score;

    /// <summary>The player's display name; "ME" only before the profile has been loaded. (It hides the scene
    /// object's name on purpose: callers of the profile mean the player; the object is reached through GameObject.)</summary>
    public new string Name
    {
        get => _name ?? "ME";
        set
        {
            _name = value;
            SPlayerPrefs.SetString(NameKey, value);
        }
    }

    public string TempUsername
    {
        get => _username ?? "";
        set
        {
            _username = value;
            SPlayerPrefs.SetString(TempUsernameKey, value);
        }
    }

    /// <summary>The best distance in whole metres.</summary>
    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            SPlayerPrefs.SetInt(BestDistanceKey, value, true);
        }
    }

    public string ObjectId
    {
        get => _objectId ?? "";
        set
        {
            _objectId = value;
            SPlayerPrefs.SetString(ObjectIdKey, value);
        }
    }

    public string Country
    {
        get => _country ?? "";
        set
        {
            _country = value;
            SPlayerPrefs.SetString(CountryKey, value);
            Log.Info("set country: " + value);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        queue = new Queue<Action>();
        _name = SPlayerPrefs.GetString(NameKey);
        _country = SPlayerPrefs.GetString(CountryKey);
        _objectId = SPlayerPrefs.GetString(ObjectIdKey);
        _score = SPlayerPrefs.GetInt(BestDistanceKey, 0);
        _username = SPlayerPrefs.GetString(TempUsernameKey);
    }

    protected override void Update()
    {
        // One action per frame: two flushes queued in one frame land on the next two frames.
        if (queue.Count > 0)
            queue.Dequeue()();
    }

    public static void SaveBestDistance(int distance)
    {
        SPlayerPrefs.SetInt(BestDistanceKey, distance, true);
        SPlayerPrefs.Save();
    }

    public static int GetBestDistance()
    {
        var best = SPlayerPrefs.GetInt(BestDistanceKey, 0);
        Log.Info("<color=green>Best distance is: </color>" + best);
        return best;
    }

    /// <summary>Called with the new balance after every change of the wallet; shows it and makes it last.</summary>
    public static void SaveCurrentMoneyCount(int count)
    {
        GuiController.setMoney(count);
        SPlayerPrefs.SetInt(MoneyCountKey, count, true);
        SPlayerPrefs.Save();
    }

    public static int GetMoneyCount() => SPlayerPrefs.GetInt(MoneyCountKey, 0);

    /// <summary>Queues a flush of the store for a later frame.</summary>
    public void SaveSPlayerPrefs() => queue.Enqueue(flushStore);

    /// <summary>Wipes all progress and reloads the scene shortly after.</summary>
    public void DeleteSaves()
    {
        // The integer cache goes too: first-session counters read through it would otherwise keep their old
        // values until the next start, and the player would see a reset that did not quite reset.
        SPlayerPrefs.ClearCach();
        SPlayerPrefs.DeleteAll();
        Achivments.main?.FullReset();
        Run.Game.enableUI = true;
        Bonus.tutorCoin = false;
        Bonus.tutorSlow = false;
        EnemyCollider.avoidedEnemy = 0;
        Invoke(nameof(ReloadLevel), ReloadDelay);
    }

    public void ReloadLevel() => SceneManager.ReloadCurrentScene();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
