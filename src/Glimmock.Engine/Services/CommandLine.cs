namespace Glimmock.Engine;

/// <summary>Reads the few options the host passes through: <c>--name value</c> or <c>--name=value</c>.</summary>
public static class CommandLine
{
    /// <summary>The value of the last occurrence of <paramref name="name"/>, so a later flag overrides an earlier one.</summary>
    public static bool TryGetValue(IReadOnlyList<string> args, string name, out string value)
    {
        value = string.Empty;
        var found = false;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a == name)
            {
                if (i + 1 < args.Count)
                {
                    value = args[i + 1];
                    found = true;
                    i++;
                }
                else
                    Log.Warning($"Option {name} needs a value; ignored.");
            }
            else if (a.Length > name.Length + 1 && a.StartsWith(name, StringComparison.Ordinal) && a[name.Length] == '=')
            {
                value = a[(name.Length + 1)..];
                found = true;
            }
        }
        return found;
    }
}
