using Quorrel.Tutorial;

namespace Quorrel.Content;

/// <summary>The tutorial's overlay view, its rules question, and the widgets and grid that screens of the older toolkit build themselves.</summary>
internal sealed class TutorialContent : IContentModule
{
    public void Register()
    {
        Views.Register(Tutorial.TutorialViewTemplate.Build, closesOnOutsideTap: false);
        Views.Register(Tutorial.TutorialQuestionPopupTemplate.Build, closesOnOutsideTap: false);
        PackagedResources.Register(TutorialWidgetConfigAsset.GetAssetPath(), () => new TutorialWidgetConfigAsset
        {
            // Four rows, so that a bubble hung from the top row ends above a lobby card's title instead of over it.
            screenDivisions = (4, 3),
            widgetTemplates = [.. Tutorial.TutorialLegacyWidgetTemplates.All()],
        });
    }
}
