using System.Numerics;

namespace Glimmock.Game.Ui;

/// <summary>A component that follows a finger dragging on its object.</summary>
public interface IDragReceiver
{
    /// <summary>Movement in screen pixels: the whole way since the press the first time, then each frame's.</summary>
    void OnDrag(Vector2 delta);

    /// <summary>The same movement in interface units.</summary>
    void OnFlexibleDrag(Vector2 delta);
}
