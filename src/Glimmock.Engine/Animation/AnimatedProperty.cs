namespace Glimmock.Engine;

/// <summary>What one animation track writes on its target object. Vectors are split into one track per axis so a
/// clip that only bobs an object up and down leaves its x alone.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,

    /// <summary>Written to every <see cref="IAlphaTarget"/> component on the target.</summary>
    Alpha,

    /// <summary>The target's own active flag: 0 is off, anything from 0.5 up is on. Always stepped.</summary>
    Active,
}
