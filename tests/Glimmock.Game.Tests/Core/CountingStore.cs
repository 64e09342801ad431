using Glimmock.Engine;

namespace Glimmock.Game.Tests.Core;

/// <summary>A memory store that counts how often it is read, to prove a path never touches the store.</summary>
internal sealed class CountingStore : MemorySettingsStore, ISettingsStore
{
    public int Reads { get; set; }

    int ISettingsStore.GetInt(string key, int defaultValue)
    {
        Reads++;
        return GetInt(key, defaultValue);
    }

    float ISettingsStore.GetFloat(string key, float defaultValue)
    {
        Reads++;
        return GetFloat(key, defaultValue);
    }

    string ISettingsStore.GetString(string key, string defaultValue)
    {
        Reads++;
        return GetString(key, defaultValue);
    }

    bool ISettingsStore.HasKey(string key)
    {
        Reads++;
        return HasKey(key);
    }
}
