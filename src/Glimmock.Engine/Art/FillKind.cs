/*
 * Selects how Fill.Sample picks a colour; None gives a clear one.
 */
namespace Glimmock.Engine;

public enum FillKind
{
    None,
    Solid,
    LinearGradient,
    RadialGradient,
}
