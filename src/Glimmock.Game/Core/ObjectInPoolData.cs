using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>A pool entry as placed on a scene object.</summary>
public class ObjectInPoolData : IPoolObjectData
{
    public ObjectInPoolData(Template template, int startCount)
    {
        this.template = template;
        this.startCount = startCount;
    }

    public Template template { get; set; }

    public int startCount { get; set; }
}
