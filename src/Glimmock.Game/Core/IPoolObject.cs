namespace Glimmock.Game.Core;

/// <summary>Something a pool hands out. What "free" means is the object's own business.</summary>
public interface IPoolObject
{
    /// <summary>Called once, when the pool creates the object.</summary>
    void Init();

    bool canBeUsed { get; }
}
