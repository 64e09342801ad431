namespace Glimmock.Desktop;

/// <summary>Where one sprite's texels lie: its page, and its top-left texel and size there (the gutter around it
/// not counted).</summary>
internal readonly record struct AtlasPlace(int Page, int X, int Y, int Width, int Height);
