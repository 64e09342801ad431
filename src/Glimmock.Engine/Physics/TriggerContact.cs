namespace Glimmock.Engine;

/// <summary>One ongoing trigger contact. <see cref="A"/> is the collider with the lower id, so a pair has one key.</summary>
internal struct TriggerContact
{
    public Collider2D A;
    public Collider2D B;
    public long Key;
    public int EpochA;
    public int EpochB;

    /// <summary>The last step that saw the two overlap.</summary>
    public int Stamp;
}
