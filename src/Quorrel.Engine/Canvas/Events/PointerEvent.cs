namespace Quorrel.Engine;

/// <summary>The state of one pointer button, as its handlers see it. The instance is reused from call to call.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The movement during the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public PointerHit CurrentHit { get; set; }

    public PointerHit PressHit { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Cleared by a handler whose drag must begin with the first movement, as a slider's does.</summary>
    public bool UsesDragThreshold { get; set; } = true;
}

/// <summary>The front-most object at a screen point, if any, and where the point lies in that object's world.</summary>
public readonly record struct PointerHit(SceneObject? Target, Vector3 WorldPosition);
