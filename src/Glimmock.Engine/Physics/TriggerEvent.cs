namespace Glimmock.Engine;

/// <summary>A contact that began or ended this step, queued so game callbacks run after detection is done.</summary>
internal struct TriggerEvent
{
    public Collider2D A;
    public Collider2D B;
    public long Key;
    public int EpochA;
    public int EpochB;
    public bool Enter;
}
