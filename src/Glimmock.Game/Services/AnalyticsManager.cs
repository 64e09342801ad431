using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Services;

/// <summary>Fans analytics events out to the agents. The agents come with the analytics feature; until then events are only logged.</summary>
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
