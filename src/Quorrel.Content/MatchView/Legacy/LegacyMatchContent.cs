/*
 * Gathers the older match screen's templates behind one content module, whose Register calls the
 * Register of each template class in turn.
 */
namespace Quorrel.Content.MatchView.Legacy;

internal sealed class LegacyMatchContent : IContentModule
{
    public void Register()
    {
        LegacyMatchPopupTemplates.Register();
        PopupGameDuelTemplates.Register();
        LegacyMatchInfoTemplates.Register();
        PopupBasicEndGameTemplate.Register();
        PopupEndGameTemplates.Register();
        PopupDoubleOrNothingTemplate.Register();
        LegacyGameSceneTemplate.Register();
    }
}
