using System.Numerics;
using Korvane.SDK.Tutorial;

namespace Quorrel.Tutorial;

/// <summary>Puts the tapping hand on the reference object or at one of its corners, turned to one of four sides.</summary>
public sealed class TapTutorialWidget : TutorialWidget
{
    public const string NORTH_ORIENTATION = "north";
    public const string SOUTH_ORIENTATION = "south";
    public const string EAST_ORIENTATION = "east";
    public const string WEST_ORIENTATION = "west";

    public SceneObject? tapSpriteSceneObject;
    public Vector3 southRotation = new(0, 0, 130);
    public Vector3 westRotation = new(0, 0, 70);
    public Vector3 eastRotation = new(0, 0, 295);
    public Vector3 invertedScale = new(-1, 1, 1);

    private RectTransform? tapRectTransform;
    private Camera? mainCamera;

    public override bool CanProcessAction(ITutorialUIAction action) => action is TapTutorialUIAction;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        base.ProcessAction(action, manager);
        if (action is not TapTutorialUIAction tap)
            return;

        // A hand on a board piece lets the board itself take the tap.
        manager.TriggerRaycast(!tap.WorldSpace);
        if (tap.ReferenceWidgetName is { Length: > 0 } name && FindSceneObjectInHierarchy(name) is { } reference)
            Layout(reference, tap.UseExtents, tap.WorldSpace, tap.HandOrientation, tap.Anchor);
        else
            KVLog.W(LogCat.Tutorial, "Could NOT find widget {0} to execute TapTutorialUIAction", tap.ReferenceWidgetName);
    }

    public override void FinishAction(ITutorialViewManager manager)
    {
        if (!isProcessingAction)
            return;

        tapSpriteSceneObject?.SetActive(false);
        base.FinishAction(manager);
    }

    /// <summary>The hand's position beside the reference's rectangle, whose extents the anchor picks; the centre without extents.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An anchor outside the nine, with extents.</exception>
    public static Vector3 Place(Vector3 pivot, Vector2 extents, TutorialView.Anchor anchor, bool useExtents)
    {
        if (!useExtents)
            return pivot with { Z = 0 };
        if (anchor is < TutorialView.Anchor.LowerLeft or > TutorialView.Anchor.UpperRight)
            throw new ArgumentOutOfRangeException(nameof(anchor), $"Invalid anchor specified: {(int)anchor}");

        var (column, row) = ((int)anchor % 3, (int)anchor / 3);
        return new Vector3(pivot.X + ((column - 1) * extents.X), pivot.Y + ((row - 1) * extents.Y), 0);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        mainCamera = Camera.Main;
        tapSpriteSceneObject?.SetActive(false);
        if (tapSpriteSceneObject is { } hand)
            tapRectTransform = hand.Transform as RectTransform ?? hand.GetComponent<RectTransform>();
    }

    private void Layout(SceneObject reference, bool useExtents, bool worldSpace, string orientation, TutorialView.Anchor anchor)
    {
        if (tapSpriteSceneObject is not { } hand)
            return;

        Transform.LocalEulerAngles = orientation switch
        {
            SOUTH_ORIENTATION => southRotation,
            EAST_ORIENTATION => eastRotation,
            WEST_ORIENTATION => westRotation,
            _ => Vector3.Zero,
        };
        if (orientation == EAST_ORIENTATION)
            Transform.LocalScale = invertedScale;

        var pivot = reference.Transform.Position;
        if (worldSpace)
        {
            var camera = mainCamera ?? Camera.Main;
            hand.Transform.Position = camera is null ? pivot : new Vector3(camera.WorldToScreenPoint(pivot), pivot.Z);
            hand.SetActive(true);
            return;
        }

        // A screen laid out from right to left takes the hand as in a mirror: it comes from the other side of what it points at,
        // turned the other way. The board is never mirrored, so a hand on a piece stays as it is.
        var mirrored = Locales.CI.TextInfo.IsRightToLeft;
        if (mirrored)
            Transform.LocalEulerAngles = -Transform.LocalEulerAngles;

        hand.Transform.Position = Place(pivot, Extents(reference), mirrored ? Mirror(anchor) : anchor, useExtents);
        hand.SetActive(true);
        var width = tapRectTransform?.Rect.Width ?? 0;
        // The test for a hand that would stick out of the screen is mirrored with it, about the same origin.
        var x = mirrored ? -hand.Transform.Position.X : hand.Transform.Position.X;
        var turned = orientation == NORTH_ORIENTATION && width + x > Display.Width;
        hand.Transform.LocalScale = turned != mirrored ? invertedScale : Vector3.One;
    }

    /// <summary>The anchor on the other side of the same row: left for right, right for left.</summary>
    public static TutorialView.Anchor Mirror(TutorialView.Anchor anchor) =>
        anchor is < TutorialView.Anchor.LowerLeft or > TutorialView.Anchor.UpperRight ? anchor : anchor + (2 - (2 * ((int)anchor % 3)));

    private static Vector2 Extents(SceneObject reference)
    {
        if (reference.Transform is RectTransform element)
            return element.Rect.Size * element.WorldScale.XY() / 2;

        return (reference.GetComponent<Collider2D>()?.Bounds ?? reference.GetMaxBounds()).Extents.XY();
    }
}
