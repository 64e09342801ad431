namespace Glimmock.Engine;

/// <summary>A member of a <see cref="SlotRegistry{T}"/>: it carries its own index there, −1 while it is in none.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
