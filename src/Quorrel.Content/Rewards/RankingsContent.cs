namespace Quorrel.Content;

/// <summary>The rankings' screens: the top players view, its leader's widget and the ranking popups.</summary>
internal sealed class RankingsContent : IContentModule
{
    public void Register()
    {
        Views.Register(TopPlayersPopupTemplate.Build, closesOnOutsideTap: true);
        PopupRankingCrownsTemplate.Register();
        PopupRankingTemplate.Register();
        TopPlayerWidgetTemplate.Register();
    }
}
