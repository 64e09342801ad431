/*
 * Holds an immutable colour value with helpers to blend it, and turns text into colours. TryParse
 * looks for a known name first and hands other text to TryParseHex, which does the decoding;
 * FromHex wraps that same decoder and throws where it returns false. Channels are stored as given,
 * so keeping them within 0..1 is up to the caller.
 */
using System.Globalization;

namespace Glimmock.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping keeps the result between the two ends: t = 1.5 gives the same colour as t = 1.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Multiplies alpha too, so White leaves a colour unchanged and a half-transparent tint halves
    /// its opacity.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>"#rgb", "#rrggbb" or "#rrggbbaa" (the '#' is optional).</summary>
    public static Color FromHex(string hex)
    {
        if (!TryParseHex(hex, out var c))
            throw new FormatException($"not a colour: {hex}");
        return c;
    }

    public static bool TryParseHex(string hex, out Color color)
    {
        // Set before any check, so a failed parse leaves opaque white in the out value.
        color = White;
        var s = hex.AsSpan().Trim();
        if (s.Length > 0 && s[0] == '#')
            s = s[1..];
        if (s.Length == 3)
        {
            if (!TryNibble(s[0], out var r) || !TryNibble(s[1], out var g) || !TryNibble(s[2], out var b))
                return false;
            // Times 17 repeats the hex digit: 8 becomes 136, which is 0x88, and f becomes 255.
            // Alpha keeps its default of 1.
            color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f);
            return true;
        }
        if (s.Length != 6 && s.Length != 8)
            return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so an opaque one is appended to share the unpacking below:
        // ff8000 becomes ff8000ff.
        if (s.Length == 6)
            v = (v << 8) | 0xff;
        color = new Color(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
        return true;
    }

    /// <summary>Hex or one of the colour names the rich-text tags use.</summary>
    public static bool TryParse(string text, out Color color)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "red": color = Red; return true;
            // Half-bright, unlike the Green field, which the name "lime" gives.
            case "green": color = new Color(0, 0.5f, 0); return true;
            case "lime": color = Green; return true;
            case "blue": color = Blue; return true;
            case "yellow": color = Yellow; return true;
            case "orange": color = new Color(1, 0.65f, 0); return true;
            case "grey" or "gray": color = Grey; return true;
            case "cyan": color = new Color(0, 1, 1); return true;
            case "magenta": color = new Color(1, 0, 1); return true;
            case "purple": color = new Color(0.5f, 0, 0.5f); return true;
            // Gets the untrimmed text, as TryParseHex trims and accepts either letter case itself.
            default: return TryParseHex(text, out color);
        }
    }

    private static bool TryNibble(char c, out int v)
    {
        v = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        // Digits give 0..15, so only the -1 of an unknown character fails.
        return v >= 0;
    }
}
