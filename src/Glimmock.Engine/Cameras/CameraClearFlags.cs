namespace Glimmock.Engine;

/// <summary>What the host does to a camera's pixel rect before drawing through it.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill with <see cref="Camera.BackgroundColor"/>: the first (lowest-depth) camera of a frame.</summary>
    Color,

    /// <summary>Keep the picture, forget its depth: an overlay camera such as the interface's.</summary>
    DepthOnly,

    /// <summary>Draw straight over what is there.</summary>
    Nothing,
}
