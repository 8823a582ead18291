using Quorrel.Tutorial;

namespace Quorrel.Content.Tutorial;

/// <summary>The widgets that a screen of the older toolkit builds for its tutorial, each on a canvas of its own over the screen.</summary>
internal static class TutorialLegacyWidgetTemplates
{
    public static IEnumerable<Template> All() =>
    [
        new("TutorialLegacyDim", Dim),
        new("TutorialLegacyText", () => Screen("TutorialLegacyText", TutorialViewTemplate.Text)),
        new("TutorialLegacyArrow", () => Screen("TutorialLegacyArrow", TutorialViewTemplate.Arrow)),
        new("TutorialLegacyTap", () => Screen("TutorialLegacyTap", TutorialViewTemplate.Tap)),
        new("TutorialLegacyBlock", () => Screen("TutorialLegacyBlock", TutorialViewTemplate.Block)),
    ];

    /// <summary>A dim canvas over the screen; what it focuses moves to the overlay layer that the tutorial's camera draws above it.</summary>
    private static SceneObject Dim()
    {
        var root = Kit.Screen("TutorialLegacyDim", Kit.Dim());
        var canvas = root.GetComponent<Canvas>()!;
        canvas.SortingLayer = "System popups";
        root.Add(new DimTutorialWidget { canvas = canvas });
        root.SetActive(false);
        return root;
    }

    private static SceneObject Screen(string name, Func<RectTransform, RectTransform> build)
    {
        var root = Kit.Screen(name);
        root.GetComponent<Canvas>()!.SortingLayer = "System popups";
        build(root.GetComponent<RectTransform>()!);
        return root;
    }
}
