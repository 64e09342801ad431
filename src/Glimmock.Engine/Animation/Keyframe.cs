namespace Glimmock.Engine;

/// <summary>A value at a time of a clip, and how the track leaves it towards the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);
