using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>What a receiver may ask about the finger that caused the call it is handling.</summary>
public abstract class TouchData
{
    public abstract int id { get; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public abstract Vector2 position { get; }

    /// <summary>The object this finger pressed, if any.</summary>
    public abstract GameObject? capturedObject { get; }
}
