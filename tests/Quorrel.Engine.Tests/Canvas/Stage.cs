/*
 * Gives canvas tests a running engine with one root canvas and a pointer to work it with; input is
 * only queued in InputFeed, so Tap and Drag call Settle to step the engine until it is used up.
 */
namespace Quorrel.Engine.Tests;

/// <summary>An overlay canvas, on which places are screen pixels.</summary>
internal sealed class Stage : IDisposable
{
    public Stage() => Root.SceneObject.Add<Canvas>();

    /// <summary>
    /// Initializers run in textual order before the constructor body, so the engine exists before
    /// Root is created.
    /// </summary>
    public TestEngine Engine { get; } = new();

    public RectTransform Root { get; } = RectTransform.Create("Canvas");

    public static Vector2 CenterOf(Component component) => ((RectTransform)component.Transform).WorldRect.Center;

    /// <summary>A white box in the middle of its parent.</summary>
    public RectTransform Box(float width, float height, Transform? parent = null)
    {
        var box = RectTransform.Create("Box", parent ?? Root);
        box.SizeDelta = new Vector2(width, height);
        box.SceneObject.Add<CanvasImage>();
        return box;
    }

    public void Settle()
    {
        // Steps at least once, so layout changes without input get a frame too.
        do
            Engine.Step();
        while (InputFeed.HasPending);
    }

    public void Tap(Vector2 point)
    {
        InputFeed.Tap(point);
        Settle();
    }

    /// <summary>
    /// With by = (100, 0) and 10 frames, the third move lands at from + (30, 0).
    /// </summary>
    public void Drag(Vector2 from, Vector2 by, int frames = 10, bool release = true)
    {
        InputFeed.MovePointer(from);
        InputFeed.PressPointer();
        Settle();
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(from + by * frame / frames);
            Settle();
        }

        if (release)
            InputFeed.ReleasePointer();
        Settle();
    }

    public void Dispose() => Engine.Dispose();
}
