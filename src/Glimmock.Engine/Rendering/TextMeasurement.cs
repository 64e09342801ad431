namespace Glimmock.Engine;

/// <summary>The measurer every label uses; the host puts its real font here, tests keep the approximate one.</summary>
public static class TextMeasurement
{
    private static ITextMeasurer measurer = ApproximateTextMeasurer.Instance;

    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value ?? ApproximateTextMeasurer.Instance;
            // Labels compare this to remeasure themselves after the font changed.
            Version++;
        }
    }

    internal static int Version { get; private set; }

    internal static void Reset() => Measurer = ApproximateTextMeasurer.Instance;
}
