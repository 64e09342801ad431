using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// Everything a painter reads from drawings, written out as bytes: two drawings described alike paint alike,
/// and a changed shape, colour or stop changes the bytes. A host that keeps painted pictures between runs keys
/// them by a hash of these bytes, so it never shows a picture of art that has changed since.
/// </summary>
public sealed class ArtDescription
{
    private readonly ArrayBufferWriter<byte> bytes = new(4096);

    public ReadOnlySpan<byte> Bytes => bytes.WrittenSpan;

    public void Clear() => bytes.ResetWrittenCount();

    public void Add(VectorDrawing drawing)
    {
        ArgumentNullException.ThrowIfNull(drawing);
        Add(drawing.Width);
        Add(drawing.Height);
        if (drawing.Glow is { } glow)
        {
            Add(1);
            Add(glow.Color);
            Add(glow.Center);
            Add(glow.Radius);
        }
        else
            Add(0);
        Add(drawing.Shapes.Count);
        foreach (var shape in drawing.Shapes)
        {
            Add(shape.GetType().Name);
            Add(shape.Fill);
            var outline = shape.Outline ?? default;
            Add(shape.Outline is null ? 0 : 1);
            Add(outline.Color);
            Add(outline.Width);
            shape.Describe(this);
        }
    }

    public void Add(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void Add(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void Add(bool value) => Add(value ? 1 : 0);

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Color value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    public void Add(ReadOnlySpan<Vector2> points)
    {
        Add(points.Length);
        foreach (var p in points)
            Add(p);
    }

    public void Add(string text)
    {
        Add(Encoding.UTF8.GetByteCount(text));
        bytes.Advance(Encoding.UTF8.GetBytes(text, bytes.GetSpan(Encoding.UTF8.GetMaxByteCount(text.Length))));
    }

    private void Add(Fill fill)
    {
        Add((int)fill.Kind);
        Add(fill.Color);
        Add(fill.Start);
        Add(fill.End);
        Add(fill.Radius);
        Add(fill.Stops.Length);
        foreach (var stop in fill.Stops)
        {
            Add(stop.Offset);
            Add(stop.Color);
        }
    }

    private Span<byte> Take(int count)
    {
        var span = bytes.GetSpan(count);
        bytes.Advance(count);
        return span;
    }
}
