using System.Diagnostics.CodeAnalysis;

namespace Glimmock.Engine;

/// <summary>
/// Sprite name → vector drawing. The game's content registers its art at start-up; the host paints each
/// drawing into a texture once and looks sprites up by the same names.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, VectorDrawing> drawings = new(StringComparer.Ordinal);

    /// <summary>Every registered name (do not enumerate it on a hot path).</summary>
    public static IReadOnlyCollection<string> Names => drawings.Keys;

    public static int Count => drawings.Count;

    /// <summary>Adds or replaces the drawing for <paramref name="name"/>; content may re-register a tweaked version.</summary>
    public static VectorDrawing Register(string name, VectorDrawing drawing)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(drawing);
        drawings[name] = drawing;
        return drawing;
    }

    public static VectorDrawing Get(string name)
        => drawings.TryGetValue(name, out var d) ? d : throw new KeyNotFoundException($"no sprite named '{name}' in the sprite library");

    public static bool TryGet(string? name, [MaybeNullWhen(false)] out VectorDrawing drawing)
    {
        if (name is null)
        {
            drawing = null;
            return false;
        }
        return drawings.TryGetValue(name, out drawing);
    }

    public static bool Contains(string name) => drawings.ContainsKey(name);

    internal static void Clear() => drawings.Clear();
}
