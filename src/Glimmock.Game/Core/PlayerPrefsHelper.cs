using System.Globalization;
using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// Plain settings with a tamper check: the value stays readable under its own name and "name_hs" holds the
/// MD5 of its text plus the check salt. A value whose hash does not match is reset (0 or the empty text) and
/// the reset is flushed at once. Only the platform achievements and the social sign-in flag use it.
/// </summary>
public static class PlayerPrefsHelper
{
    private const string HashSuffix = "_hs";

    /// <summary>Stores by the value's type (an enumeration as its integer) with its hash; does not flush.</summary>
    public static void Set(string prefName, object? value)
    {
        switch (value)
        {
            case Enum e:
                SetValueAndHash(prefName, Convert.ToInt32(e, CultureInfo.InvariantCulture));
                break;
            case int or bool or string or float:
                SetValueAndHash(prefName, value);
                break;
            default:
                Log.Error("Unknown type of prefName " + prefName);
                break;
        }
    }

    /// <summary>Stores an integer, boolean, text or float with its hash and flushes. Any other value (null
    /// included) stores nothing, but its hash is still written.</summary>
    public static void Save(string prefName, object? value)
    {
        if (value is int or bool or string or float)
            SetValueAndHash(prefName, value);
        else
            Prefs.SetString(prefName + HashSuffix, Hash(value));
        Prefs.Save();
    }

    public static void Save() => Prefs.Save();

    public static int GetInt(string prefName, int defaultValue)
    {
        if (!Prefs.HasKey(prefName))
            return defaultValue;
        return CheckHash(prefName, Prefs.GetInt(prefName)) is int i ? i : 0;
    }

    /// <summary>Goes through the integer check, so a boolean with a bad hash reads as false and is rewritten as 0.</summary>
    public static bool GetBool(string prefName, bool defaultValue)
    {
        if (!Prefs.HasKey(prefName))
            return defaultValue;
        return GetInt(prefName, 0) != 0;
    }

    public static string GetString(string prefName, string defaultValue)
    {
        if (!Prefs.HasKey(prefName))
            return defaultValue;
        return CheckHash(prefName, Prefs.GetString(prefName)) as string ?? "";
    }

    /// <summary>A float with a bad hash is reset to integer 0, so the read yields the caller's default.</summary>
    public static float GetFloat(string prefName, float defaultValue)
    {
        if (!Prefs.HasKey(prefName))
            return defaultValue;
        return CheckHash(prefName, Prefs.GetFloat(prefName)) is float f ? f : defaultValue;
    }

    /// <summary>The value when its stored hash matches (or it is null); otherwise the reset value, stored and flushed.</summary>
    public static object? CheckHash(string prefName, object? value)
    {
        var stored = Prefs.GetString(prefName + HashSuffix, "");
        if (value is null || stored == Hash(value))
            return value;
        if (value is int or float)
        {
            Save(prefName, 0);
            return 0;
        }
        if (value is string)
        {
            Save(prefName, "");
            return "";
        }
        return null;
    }

    private static void SetValueAndHash(string prefName, object value)
    {
        switch (value)
        {
            case int i:
                Prefs.SetInt(prefName, i);
                break;
            case bool b:
                Prefs.SetInt(prefName, b ? 1 : 0);
                break;
            case string s:
                Prefs.SetString(prefName, s);
                break;
            case float f:
                Prefs.SetFloat(prefName, f);
                break;
        }
        Prefs.SetString(prefName + HashSuffix, Hash(value));
    }

    private static string Hash(object? value) => StaticFunctions.md5(ValueText(value) + BuildSettings.Current.CheckSalt);

    private static string ValueText(object? value) => value switch
    {
        null => "",
        bool b => b ? "1" : "0",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
