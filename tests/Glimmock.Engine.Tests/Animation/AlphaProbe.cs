namespace Glimmock.Engine.Tests.Animation;

/// <summary>Stands in for a sprite or text: anything an alpha track can drive.</summary>
public sealed class AlphaProbe : Behaviour, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
