namespace Glimmock.Game.World;

/// <summary>A part of a pooled world object that must forget its last life when the pool hands the object out again.</summary>
public interface IFieldReset
{
    void OnTaken();
}
