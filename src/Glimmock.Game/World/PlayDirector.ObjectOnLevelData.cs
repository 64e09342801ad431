using Glimmock.Engine;

namespace Glimmock.Game.World;

public partial class PlayDirector
{
    /// <summary>One placed object the director still watches. A value, so tracking one allocates nothing.</summary>
    public struct ObjectOnLevelData
    {
        public bool isActiveObject;
        public Transform? transform;
        public GameObject? gameObj;
        public FieldObject? fieldObject;
        public int generation;

        public ObjectOnLevelData(GameObject go)
        {
            isActiveObject = false;
            gameObj = go;
            transform = go.Transform;
            fieldObject = go.GetComponent<FieldObject>();
            generation = fieldObject?.generation ?? 0;
        }

        /// <summary>Still the object that was placed: not destroyed, not picked up and given back to the pool.</summary>
        public readonly bool IsAlive => FieldObject.Alive(gameObj, fieldObject, generation);

        public void ToggleObject(bool enabled)
        {
            isActiveObject = enabled;
            gameObj?.SetActive(enabled);
        }
    }
}
