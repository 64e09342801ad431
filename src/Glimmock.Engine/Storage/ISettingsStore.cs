namespace Glimmock.Engine;

/// <summary>The plain key-value settings store: int, float and text values under text keys.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the values to lasting storage; until then a crash may lose them.</summary>
    void Flush();
}
