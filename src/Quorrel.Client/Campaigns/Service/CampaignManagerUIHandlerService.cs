namespace Quorrel.Campaigns;

/// <summary>Keeps the scene's minigame out of the way while a campaign plays.</summary>
public sealed class CampaignManagerUIHandlerService : ICampaignManagerUIHandlerService
{
    public void FocusOnCampaign() => GameController.Current?.CurrentScene?.BaseScene?.HideMiniGame();

    public void ReturnFocusAfterCampaign() => GameController.Current?.CurrentScene?.BaseScene?.ShowMiniGame();
}
