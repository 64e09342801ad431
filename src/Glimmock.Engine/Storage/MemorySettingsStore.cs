/*
 * Keeps settings as boxed objects in one dictionary, where a value's runtime type serves as its
 * kind. Setters overwrite whatever the key held, and getters return the default when the key is
 * absent or holds another type. Nothing here reaches disk: Flush only counts its calls.
 */
namespace Glimmock.Engine;

/// <summary>A settings store that lives only in memory (tests, and the fallback when no data folder can be written).</summary>
public class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive, so "Best" and "best" are separate entries.
    /// </summary>
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>
    /// Numbers are not converted between kinds: after SetFloat("x", 2f), GetInt("x", 7) gives 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetFloat(string key, float value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public virtual void Flush() => FlushCount++;

    /// <summary>Copies every value into <paramref name="into"/> (a recording keeps the profile it started from).</summary>
    internal void CopyTo(Dictionary<string, SettingValue> into)
    {
        // Entries already in the target stay, except that a key also present here gets this
        // store's value.
        foreach (var (key, value) in Values)
        {
            switch (value)
            {
                case int i:
                    into[key] = SettingValue.Of(i);
                    break;
                case float f:
                    into[key] = SettingValue.Of(f);
                    break;
                case string t:
                    into[key] = SettingValue.Of(t);
                    break;
            }
        }
    }
}
