/*
 * Registers the campaign manager's services with the caller's builder, in pieces that a caller
 * combines. The large first method leaves out the command processor, so a caller that needs
 * ICampaignManagerCommandProcessorService also has to run one of the two processor methods. The
 * popups are a further step of their own.
 */
using Quorrel.Campaigns;

namespace Quorrel.Launch;

internal static class CampaignsBindings
{
    public static void InjectCampaignService(BucketBuilder builder)
    {
        builder.Add<ICampaignManagerService, CampaignManagerService>();
        builder.Add<ICampaignManagerProjectSettingsProviderService, CampaignManagerProjectSettingsProviderService>();
        builder.Add<ICampaignManagerGameSettingsProviderService, CampaignManagerGameSettingsProviderService>();
        builder.Add<ICampaignManagerAnalyticsService, CampaignManagerAnalyticsService>();
        builder.Add<ICampaignManagerStoreHandlerService, CampaignManagerStoreHandlerService>();
        builder.Add<ICampaignManagerStoreService, CampaignManagerStoreService>();
        builder.Add<ICampaignManagerEventsService, CampaignManagerEventsService>();
        builder.Add<ICampaignManagerUIHandlerService, CampaignManagerUIHandlerService>();
        builder.Add<ICampaignManagerExtensionsService, CampaignManagerExtensionsService>();
        builder.Add<ICampaignManagerErrorHandlerService, CampaignManagerErrorHandlerService>();
        builder.Add<ICampaignManagerWebViewService, CampaignManagerWebViewService>();
        builder.Add<ICampaignManagerConnectionService, CampaignManagerConnectionService>();
        builder.Add<ICampaignManagerOnlineSystemMessageService, CampaignManagerOnlineSystemMessageService>();
        builder.Add<ICampaignManagerDeepLinkService, CampaignManagerDeepLinkService>();
        builder.Add<ICampaignManagerCustomLoggerService, CampaignManagerCustomLoggerService>();
        builder.Add<ICampaignManagerSceneControllerService, CampaignManagerSceneControllerService>();
    }

    public static void InjectCampaignProcessor(BucketBuilder builder)
    {
        builder.Add<ICampaignManagerCommandProcessorService, CampaignManagerCommandProcessorService>();
    }

    /// <summary>
    /// Binds the same interface as InjectCampaignProcessor, to the Durored class instead. Neither
    /// entry passes unique: false, so find out how BucketBuilder treats a repeated interface before
    /// running both on one builder.
    /// </summary>
    public static void InjectGameCampaignProcessor(BucketBuilder builder)
    {
        builder.Add<ICampaignManagerCommandProcessorService, DuroredCampaignManagerCommandProcessorService>();
    }

    public static void InjectCampaignPopups(BucketBuilder builder)
    {
        builder.Add<IPopupCampaignInteractionService, PopupCampaignInteractionWebViewService>();
        // Takes no builder, so the page is registered outside the bucket, and at once whenever
        // this method runs.
        CampaignCarouselPage.Register();
    }
}
