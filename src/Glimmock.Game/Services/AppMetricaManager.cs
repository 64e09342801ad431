using Glimmock.Engine;

namespace Glimmock.Game.Services;

/// <summary>Level start and finish reports, written to the log; no service receives them.</summary>
public class AppMetricaManager : Behaviour
{
    public static AppMetricaManager? Instance;

    /// <summary>Video revives during the open level.</summary>
    public int adsCount;

    /// <summary>The run's distance in metres, copied in by the run rules with every HUD refresh.</summary>
    public float distance;

    protected override void Awake() => Instance = this;

    public void SendStartLevel(string level_type)
    {
        var count = Prefs.GetInt("level_count", 0) + 1;
        Prefs.SetInt("level_count", count);
        Log.Info("start: count= " + count + " type= " + level_type);
    }

    public void SendFinishLevel(string level_type, string result)
    {
        Log.Info("finish: count= " + Prefs.GetInt("level_count", 0) + " type= " + level_type + " result= " + result + " progress= " + (int)distance + " continue= " + adsCount);
        adsCount = 0;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
