namespace Quorrel.UI;

/// <summary>One view of either kind of camera.</summary>
public interface ICameraAdapter
{
    /// <summary>Null without a camera.</summary>
    Transform? Transform { get; }

    Rect ScreenExtents { get; }
}

/// <summary>A plain camera, whose extents are the safe area in pixels.</summary>
public class CameraAdapter(Camera? camera) : ICameraAdapter
{
    public Transform? Transform => camera == null ? null : camera.Transform;

    public Rect ScreenExtents => Display.SafeArea;
}

/// <summary>A toolkit camera, whose extents are what it sees in world units.</summary>
public class Sprite2dCameraAdapter(ToolkitCamera camera) : ICameraAdapter
{
    public Transform? Transform => camera == null ? null : camera.Transform;

    public Rect ScreenExtents => camera.ScreenExtents;
}
