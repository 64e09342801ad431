namespace Glimmock.Engine;

/// <summary>One laid-out line of a label: its runs and its box in the label's local units.</summary>
public readonly record struct TextLine(int FirstRun, int RunCount, float X, float Top, float Width, float Height);
