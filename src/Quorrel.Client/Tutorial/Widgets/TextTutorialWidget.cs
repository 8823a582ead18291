using System.Collections;
using System.Numerics;
using Korvane.SDK.Tutorial;

namespace Quorrel.Tutorial;

/// <summary>Shows a tutorial text in one of its bubbles: the one the action names, or one that suits where the reference object lies.</summary>
public sealed class TextTutorialWidget : TutorialWidget
{
    /// <summary>Where on the screen a reference object lies; a bubble says for which of these automatic layout may choose it.</summary>
    [Flags]
    public enum AutoLayoutStyle
    {
        NeverUse = 0,
        TopHalf = 1,
        BottomHalf = 2,
        MiddleLeft = 4,
        MiddleRight = 8,
        MiddleCenter = 16,
    }

    public List<TextTutorialContainer> styles = [];

    public TextTutorialContainer? GetActiveContainer() => styles.FirstOrDefault(container => container.parent is { ActiveSelf: true });

    public TextTutorialContainer? GetTextContainerByTemplateName(string? name) =>
        name is null ? null : styles.FirstOrDefault(container => string.Equals(container.templateName, name, StringComparison.Ordinal));

    public override bool CanProcessAction(ITutorialUIAction action) => action is TextTutorialUIAction;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        if (action is not TextTutorialUIAction text)
            return;

        base.ProcessAction(action, manager);
        manager.TriggerRaycast(text.BlockInput);
        if (string.IsNullOrEmpty(text.Template))
        {
            if (text.ReferenceWidgetName is { Length: > 0 } name && FindSceneObjectInHierarchy(name) is { } reference)
            {
                AutoLayout(reference, text.Text, text.Parameters, manager, text.Offset);
                return;
            }

            KVLog.W(LogCat.Tutorial, "Reference widget {0} of TextTutorialAction not found, showing the text at the centre of the screen", text.ReferenceWidgetName);
        }

        if (GetTextContainerByTemplateName(text.Template) is { } container)
            SetupContainer(container, text.Template is null ? TutorialView.Anchor.MiddleCenter : text.Anchor, text.Offset, text.Text, text.Parameters, manager);
        else
            KVLog.W(LogCat.Tutorial, "Wrong prefab name for TextTutorialAction {0}", text.Template);
    }

    public override void FinishAction(ITutorialViewManager manager)
    {
        if (!isProcessingAction)
            return;

        foreach (var container in styles)
        {
            if (container.parent is not { } parent)
                continue;

            if (parent.GetComponent<WidgetAnimator>() is { } animator)
                animator.PlayOutro(_ => parent.SetActive(false));
            else
                parent.SetActive(false);
        }

        base.FinishAction(manager);
    }

    /// <summary>The shown bubble's collider; a bubble on a canvas, which has none, gives its rectangle in the world.</summary>
    public override (Vector3 Center, Vector3 Extents) GetItemBounds()
    {
        var parent = GetActiveContainer()?.parent;
        if (parent?.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } collider)
            return (collider.Bounds.Center, collider.Bounds.Size / 2);
        if (parent?.Transform is RectTransform bubble)
            return (new Vector3(bubble.WorldRect.Center, 0), new Vector3(bubble.WorldRect.Size / 2, 0));

        return base.GetItemBounds();
    }

    /// <summary>Which part of the screen the reference object lies in, on the view manager's grid of cells.</summary>
    public static AutoLayoutStyle GetPreferredStyle(SceneObject reference, ITutorialViewManager manager)
    {
        var (rows, columns) = manager.ScreenDivisions;
        columns = columns == 0 ? 1 : columns;
        var (halfRows, halfColumns) = (rows / 2, columns / 2);
        // An element of the interface draws nothing of its own, so it counts as zero bounds at the origin: a step aimed at one
        // names its bubble ("prefab") unless the origin's cell picks the right one.
        var bounds = reference.Transform.GetMaxBounds();
        var minCell = manager.GetCellContainingPosition(new Vector2(bounds.Min.X, bounds.Min.Y));
        var maxCell = manager.GetCellContainingPosition(new Vector2(bounds.Max.X, bounds.Max.Y));
        var (rowMin, rowMax) = (minCell / columns, maxCell / columns);
        if (rowMin >= halfRows && rowMax >= halfRows)
            return AutoLayoutStyle.TopHalf;
        if (rowMin <= halfRows && rowMax <= halfRows)
            return AutoLayoutStyle.BottomHalf;

        var (columnMin, columnMax) = (minCell - (rowMin * columns), maxCell - (rowMax * columns));
        if (columnMin <= halfColumns && columnMax <= halfColumns)
            return AutoLayoutStyle.MiddleLeft;
        return columnMin >= halfColumns && columnMax >= halfColumns ? AutoLayoutStyle.MiddleRight : AutoLayoutStyle.MiddleCenter;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var container in styles)
            container.parent?.SetActive(false);
    }

    private void AutoLayout(SceneObject reference, string? message, Hashtable? parameters, ITutorialViewManager manager, int offset)
    {
        var style = GetPreferredStyle(reference, manager);
        if (styles.FirstOrDefault(container => (container.autolayoutUse & style) == style && style != AutoLayoutStyle.NeverUse) is { } container)
        {
            SetupContainer(container, container.anchor, offset, message, parameters, manager);
            return;
        }

        KVLog.E(LogCat.Tutorial,
            "No prefab has been set for autolayout when the given reference widget {0} is placed at {1}. Please, configure the widget default templates properly.",
            reference.Name, style);
    }

    private void SetupContainer(TextTutorialContainer container, TutorialView.Anchor anchor, int offset, string? message, Hashtable? parameters, ITutorialViewManager manager)
    {
        foreach (var other in styles)
            other.parent?.SetActive(other == container);
        if (container.parent is not { } parent)
            return;

        manager.LocalizeTextWidget(container.text, message, parameters);
        manager.PlaceTextWidgetInCell(this, parent, anchor, offset);
        parent.GetComponent<WidgetAnimator>()?.PlayIntro();
    }

    /// <summary>One bubble of the text widget, as its template sets it up.</summary>
    public sealed class TextTutorialContainer
    {
        public string templateName = "";
        public SceneObject? parent;
        public Component? text;
        public TutorialView.Anchor anchor = TutorialView.Anchor.LowerRight;
        public AutoLayoutStyle autolayoutUse = AutoLayoutStyle.NeverUse;

        public string Template => templateName;

        public SceneObject? Parent => parent;

        public Component? Text => text;

        public TutorialView.Anchor Anchor => anchor;

        public AutoLayoutStyle AutoLayoutUse => autolayoutUse;
    }
}
