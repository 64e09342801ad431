namespace Glimmock.Engine;

public enum SendMessageOptions
{
    /// <summary>A target with no method of that name is an error in the log.</summary>
    RequireReceiver = 0,
    DontRequireReceiver = 1,
}
