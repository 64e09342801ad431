namespace Glimmock.Engine;
/// <summary>Something whose opacity an animation can drive.</summary>
public interface IAlphaTarget { float Alpha { get; set; } }
