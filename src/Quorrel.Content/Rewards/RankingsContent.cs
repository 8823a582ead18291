namespace Quorrel.Content;

/// <summary>The rankings' screens: the top players view and the ranking popups.</summary>
internal sealed class RankingsContent : IContentModule
{
    public void Register()
    {
        Views.Register(TopPlayersPopupTemplate.Build, closesOnOutsideTap: true);
        PopupRankingCrownsTemplate.Register();
        PopupRankingTemplate.Register();
    }
}
