namespace Glimmock.Engine;

/// <summary>What a tween drives on its transform.</summary>
public enum TweenKind
{
    LocalScale = 0,
    WorldPosition,
    LocalPosition,
}
