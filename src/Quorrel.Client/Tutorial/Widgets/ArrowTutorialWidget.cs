using System.Numerics;
using Korvane.SDK.Tutorial;

namespace Quorrel.Tutorial;

/// <summary>Puts the arrow beside the reference object, on the side the action's anchor names, pointing at it.</summary>
public sealed class ArrowTutorialWidget : TutorialWidget
{
    public const float UP_ANGLE = 0;
    public const float RIGHT_ANGLE = 90;
    public const float DOWN_ANGLE = 180;
    public const float LEFT_ANGLE = 270;
    public const float RIGHT_UP_ANGLE = -45;
    public const float LEFT_UP_ANGLE = 45;
    public const float LEFT_DOWN_ANGLE = 135;
    public const float RIGHT_DOWN_ANGLE = 225;

    public SceneObject? arrowSpriteSceneObject;

    /// <summary>Its world extents are the arrow's half width and half height; a canvas arrow may give its rectangle instead.</summary>
    public Collider2D? boundsCollider;

    public override bool CanProcessAction(ITutorialUIAction action) => action is ArrowTutorialUIAction;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        base.ProcessAction(action, manager);
        if (action is not ArrowTutorialUIAction arrow)
            return;

        if (arrow.ReferenceWidgetName is { Length: > 0 } name && FindSceneObjectInHierarchy(name) is { } reference)
            Layout(reference, arrow.Anchor);
        else
            KVLog.W(LogCat.Tutorial, "Could NOT find widget {0} to execute ArrowTutorialUIAction", arrow.ReferenceWidgetName);
    }

    public override void FinishAction(ITutorialViewManager manager)
    {
        if (!isProcessingAction)
            return;

        arrowSpriteSceneObject?.SetActive(false);
        base.FinishAction(manager);
    }

    /// <summary>Where the arrow goes and how it turns; a canvas element is placed from its pivot alone, anything else from its bounds.</summary>
    public static (Vector3 Position, float Angle) Place(SceneObject reference, TutorialView.Anchor anchor, Vector2 arrowExtents)
    {
        var (ax, ay) = (arrowExtents.X, arrowExtents.Y);
        var p = reference.Transform.Position;
        var bounds = reference.Transform is RectTransform
            ? new Bounds(p, Vector3.Zero)
            : reference.GetComponent<Collider2D>()?.Bounds ?? reference.GetMaxBounds();
        var (min, max, centre) = (bounds.Min, bounds.Max, bounds.Center);
        var (position, angle) = anchor switch
        {
            TutorialView.Anchor.LowerLeft => (new Vector2(min.X - ax, min.Y - ay), RIGHT_UP_ANGLE),
            TutorialView.Anchor.LowerCenter => (new Vector2(centre.X, min.Y - ay), UP_ANGLE),
            TutorialView.Anchor.LowerRight => (new Vector2(max.X + ax, min.Y - ay), LEFT_UP_ANGLE),
            TutorialView.Anchor.MiddleLeft => (new Vector2(min.X - ax, centre.Y), RIGHT_ANGLE),
            TutorialView.Anchor.MiddleCenter => (new Vector2(centre.X, centre.Y), LEFT_DOWN_ANGLE),
            TutorialView.Anchor.MiddleRight => (new Vector2(max.X + ax, centre.Y), LEFT_ANGLE),
            TutorialView.Anchor.UpperLeft => (new Vector2(min.X - ax, max.Y + ay), RIGHT_DOWN_ANGLE),
            TutorialView.Anchor.UpperCenter => (new Vector2(centre.X, max.Y + ay), DOWN_ANGLE),
            TutorialView.Anchor.UpperRight => (new Vector2(max.X + ax, max.Y + ay), LEFT_DOWN_ANGLE),
            _ => (Vector2.Zero, UP_ANGLE),
        };
        return (new Vector3(position, 0), angle);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        arrowSpriteSceneObject?.SetActive(false);
    }

    private void Layout(SceneObject reference, TutorialView.Anchor anchor)
    {
        if (arrowSpriteSceneObject is not { } arrow)
            return;

        var extents = ArrowExtents(arrow);
        var (position, angle) = Place(reference, anchor, extents);
        // A screen laid out from right to left takes the arrow as in a mirror: it stands on the other side of what it points at and
        // turns the other way. The board is never mirrored, so an arrow at a piece stays as it is.
        if (Locales.CI.TextInfo.IsRightToLeft && reference.Transform is RectTransform)
            (position, angle) = (Place(reference, TapTutorialWidget.Mirror(anchor), extents).Position, (360 - angle) % 360);

        arrow.Transform.Position = position;
        arrow.Transform.Angle = angle;
        arrow.SetActive(true);
    }

    private Vector2 ArrowExtents(SceneObject arrow) => boundsCollider is { } collider
        ? collider.Bounds.Extents.XY()
        : arrow.Transform is RectTransform element ? element.WorldRect.Size / 2 : Vector2.Zero;
}
