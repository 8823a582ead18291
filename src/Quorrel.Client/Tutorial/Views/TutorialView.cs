using Quorrel.UI;

namespace Quorrel.Tutorial;

/// <summary>The tutorial's overlay: a full-screen input panel, a camera and the tutorial widgets.</summary>
public class TutorialView : BaseUIView
{
    public enum Anchor
    {
        LowerLeft = 0,
        LowerCenter = 1,
        LowerRight = 2,
        MiddleLeft = 3,
        MiddleCenter = 4,
        MiddleRight = 5,
        UpperLeft = 6,
        UpperCenter = 7,
        UpperRight = 8,
    }

    public Camera? tutorialCamera;
    public Canvas? canvas;

    /// <summary>Stops touches from reaching what lies below only while it is enabled and a raycast target.</summary>
    public Graphic? panel;

    private ITutorialViewItem[] viewItems = [];

    public Camera? TutorialCamera => tutorialCamera;

    public Canvas? ViewCanvas => canvas ??= GetComponentInParent<Canvas>();

    /// <summary>The widgets in hierarchy order, which is the order in which actions look for one.</summary>
    public IReadOnlyList<ITutorialViewItem> ViewItems => viewItems;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        viewItems = GetComponentsInChildren<ITutorialViewItem>(includeInactive: true);
        return base.Initialize(parameters);
    }

    public override FrameTask ExecuteIntroAnimation() => FrameTask.Completed;

    public override FrameTask ExecuteOutroAnimation() => FrameTask.Completed;

    /// <summary>The overlay leaves the back button to the screens below.</summary>
    public override bool OnBackButtonPressed() => false;

    /// <summary>A tap on the overlay outside a widget closes nothing.</summary>
    public override void OnInputOutOfView()
    {
    }

    public void TriggerRaycast(bool enabled)
    {
        if (panel is not null)
            panel.RaycastTarget = enabled;
    }

    public void BlockInput(bool block)
    {
        if (panel is not null)
            panel.Enabled = block;
    }
}
