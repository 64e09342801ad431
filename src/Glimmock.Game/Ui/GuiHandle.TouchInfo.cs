using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

public partial class GuiHandle
{
    /// <summary>One finger (or mouse button) as the dispatcher follows it; made the first time its id is seen, never dropped.</summary>
    public class TouchInfo : TouchData
    {
        public int _id;

        /// <summary>Last known screen position, pixels.</summary>
        public Vector2 _position;

        /// <summary>Movement gathered since the press or since the last drag call, pixels.</summary>
        public Vector2 dragDelta;

        /// <summary>The object this finger pressed; null when none.</summary>
        public GameObject? _capturedObject;

        /// <summary>The finger moved past the tap threshold, so lifting it will not tap.</summary>
        public bool isDrag;

        /// <summary>The finger is down on a captured object.</summary>
        public bool _pressed;

        public TouchInfo(int id) => _id = id;

        public override int id => _id;

        public override Vector2 position => _position;

        public override GameObject? capturedObject => _capturedObject;

        /// <summary>Captures <paramref name="target"/> as already dragging.</summary>
        public void Drag(GameObject? target)
        {
            _capturedObject = target;
            isDrag = true;
        }

        public void Reset()
        {
            _capturedObject = null;
            isDrag = false;
        }
    }
}
