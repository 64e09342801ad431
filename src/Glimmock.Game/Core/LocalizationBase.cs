using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// Picks, among language variants of something, the first whose name ends with the language name (case
/// ignored), and hands it to the variant-specific <see cref="Execute(T)"/>, which gets none without a match.
/// </summary>
public abstract class LocalizationBase<T> : Behaviour where T : class
{
    /// <summary>Setting: the language variants, each named for its language (for example "title_en").</summary>
    public T[] units = Array.Empty<T>();

    public void Execute(string language)
    {
        T? chosen = null;
        foreach (var unit in units)
        {
            if (unit is not null && UnitName(unit).EndsWith(language, StringComparison.OrdinalIgnoreCase))
            {
                chosen = unit;
                break;
            }
        }
        Execute(chosen);
    }

    protected abstract void Execute(T? unit);

    /// <summary>The name a variant is matched by; scene objects and components go by their object's name.</summary>
    protected virtual string UnitName(T unit) => unit is EngineObject o ? o.Name : unit.ToString() ?? "";
}
