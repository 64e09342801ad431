namespace Glimmock.Engine;

/// <summary>
/// A settings store's values as the bytes of a settings file, and back into a store that lives only in memory:
/// a recording keeps the profile its run started from, and its replay plays over a copy of it, never over the
/// player's own file.
/// </summary>
internal static class SettingsSnapshot
{
    public static byte[] Take(ISettingsStore store)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        switch (store)
        {
            case FileSettingsStore file:
                file.CopyTo(values);
                break;
            case MemorySettingsStore memory:
                memory.CopyTo(values);
                break;
            default:
                Log.Warning($"A {store.GetType().Name} can't list its settings; the recording starts from empty ones.");
                break;
        }
        return SettingsFileFormat.Write(values);
    }

    public static bool TryRestore(byte[] bytes, out MemorySettingsStore store, out string problem)
    {
        store = new MemorySettingsStore();
        if (!SettingsFileFormat.TryRead(bytes, out var values, out _, out problem))
            return false;
        foreach (var (key, value) in values)
        {
            switch (value.Kind)
            {
                case SettingKind.Int:
                    store.SetInt(key, value.Int);
                    break;
                case SettingKind.Float:
                    store.SetFloat(key, value.Float);
                    break;
                default:
                    store.SetString(key, value.Text ?? string.Empty);
                    break;
            }
        }
        return true;
    }
}
