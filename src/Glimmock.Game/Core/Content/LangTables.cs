namespace Glimmock.Game.Core.Content;

/// <summary>The language tables shipped inside the game, in the "key = value" form <see cref="Lang"/> reads.</summary>
public static class LangTables
{
    private static string? english;

    /// <summary>Every fixed interface text in English. Texts built around numbers carry "{0}"/"{1}" where the numbers go.</summary>
    public static string English => english ??= Read("English.txt");

    private static string Read(string file)
    {
        var name = "Glimmock.Game.Core.Content." + file;
        using var stream = typeof(LangTables).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the game was built without its language table {file}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
