namespace Glimmock.Game.Core;

/// <summary>A plain object updated every frame by <see cref="UpdatableHolder"/> until it asks to leave.</summary>
public interface IUpdatable
{
    bool canBeRemovedFromUpdate { get; }

    void Update();
}
