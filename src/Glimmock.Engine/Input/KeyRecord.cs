namespace Glimmock.Engine;

/// <summary>One key or controller button in this frame: it went down, is held, or went up.</summary>
public readonly record struct KeyRecord(Key Key, KeyPhase Phase);
