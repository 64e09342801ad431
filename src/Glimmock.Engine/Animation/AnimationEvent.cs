namespace Glimmock.Engine;

/// <summary>A named message sent to the animator's object when playback passes <see cref="Time"/> (seconds).</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string? Argument = null);
