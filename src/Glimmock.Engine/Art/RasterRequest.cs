namespace Glimmock.Engine;

/// <summary>One drawing to paint at a pixel size; see <see cref="VectorRasterizer.RenderMany"/>.</summary>
public readonly record struct RasterRequest(VectorDrawing Drawing, int PixelWidth, int PixelHeight);
