using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The tutorial's overlay: an input panel over the whole screen, on top of every view.</summary>
internal sealed class TutorialContent : IContentModule
{
    public void Register() => Views.Register(BuildView, closesOnOutsideTap: false);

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
