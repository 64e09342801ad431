using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>A sprite of the library as an atlas takes it: its drawing, its size in texels, and whether it is drawn
/// shrunk (and so gets smaller levels) or only ever enlarged.</summary>
internal sealed record ArtMember(string Name, VectorDrawing Drawing, int Width, int Height, bool Mipmapped);
