using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The tutorial's overlay: an input panel over the whole screen, on top of every view; and the grid its texts are laid on.</summary>
internal sealed class TutorialContent : IContentModule
{
    public void Register()
    {
        Views.Register(BuildView, closesOnOutsideTap: false);
        Views.Register(Quorrel.Content.Tutorial.TutorialQuestionPopupTemplate.Build, closesOnOutsideTap: false);

        // TODO(tutorial): the widget templates that legacy screens bring (dim, arrow, tap hand, text bubbles, blocker), once they exist.
        PackagedResources.Register(TutorialWidgetConfigAsset.GetAssetPath(), () => new TutorialWidgetConfigAsset { screenDivisions = (3, 3) });
    }

    private static TutorialView BuildView()
    {
        var panel = Kit.New("Panel", new NoopGraphic());
        panel.Enabled = false;
        panel.RaycastTarget = false;
        var root = Kit.Screen(nameof(TutorialView), panel);
        root.GetComponent<Canvas>()!.SortingLayer = "System popups";
        return root.Add(new TutorialView { panel = panel });
    }
}
