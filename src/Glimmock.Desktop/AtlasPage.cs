namespace Glimmock.Desktop;

/// <summary>One texture of an atlas: its size, and whether it carries smaller levels for drawing shrunk.</summary>
internal readonly record struct AtlasPage(int Width, int Height, bool Mipmapped);
