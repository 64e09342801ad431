using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Services;

/// <summary>Takes the analytics events; no agent receives them, so each is written to the log.</summary>
public class AnalyticsManager : AbstractSingletonBehaviour<AnalyticsManager>
{
    public bool IsInitialized;

    public void Initialize()
    {
        if (IsInitialized)
            return;
        Log.Info("<color=red>AnalyticsManager::Initialize</color>");
        IsInitialized = true;
    }

    public void TrackEvent(string name, string properties)
        => Log.Info(string.Format("<color=red>AnalyticsManager::TrackEvent name: {0} properties: {1}</color>", name, properties));
}
