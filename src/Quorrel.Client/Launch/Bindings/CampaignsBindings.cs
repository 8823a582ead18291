namespace Quorrel.Launch;

internal static class CampaignsBindings
{
    public static void InjectCampaignService(BucketBuilder builder)
    {
        // TODO(campaigns): bind ICampaignManagerService to CampaignManagerService
        // TODO(campaigns): bind ICampaignManagerProjectSettingsProviderService to CampaignManagerProjectSettingsProviderService
        // TODO(campaigns): bind ICampaignManagerGameSettingsProviderService to CampaignManagerGameSettingsProviderService
        // TODO(campaigns): bind ICampaignManagerAnalyticsService to CampaignManagerAnalyticsService
        // TODO(campaigns): bind ICampaignManagerStoreHandlerService to CampaignManagerStoreHandlerService
        // TODO(campaigns): bind ICampaignManagerStoreService to CampaignManagerStoreService
        // TODO(campaigns): bind ICampaignManagerEventsService to CampaignManagerEventsService
        // TODO(campaigns): bind ICampaignManagerUIHandlerService to CampaignManagerUIHandlerService
        // TODO(campaigns): bind ICampaignManagerExtensionsService to CampaignManagerExtensionsService
        // TODO(campaigns): bind ICampaignManagerErrorHandlerService to CampaignManagerErrorHandlerService
        // TODO(campaigns): bind ICampaignManagerWebViewService to CampaignManagerWebViewService
        // TODO(campaigns): bind ICampaignManagerConnectionService to CampaignManagerConnectionService
        // TODO(campaigns): bind ICampaignManagerOnlineSystemMessageService to CampaignManagerOnlineSystemMessageService
        // TODO(campaigns): bind ICampaignManagerDeepLinkService to CampaignManagerDeepLinkService
        // TODO(campaigns): bind ICampaignManagerCustomLoggerService to CampaignManagerCustomLoggerService
        // TODO(campaigns): bind ICampaignManagerSceneControllerService to CampaignManagerSceneControllerService
    }

    public static void InjectCampaignProcessor(BucketBuilder builder)
    {
        // TODO(campaigns): bind ICampaignManagerCommandProcessorService to CampaignManagerCommandProcessorService
    }

    public static void InjectGameCampaignProcessor(BucketBuilder builder)
    {
        // TODO(campaigns): bind ICampaignManagerCommandProcessorService to DuroredCampaignManagerCommandProcessorService
    }

    public static void InjectCampaignPopups(BucketBuilder builder)
    {
        // TODO(campaigns): bind IPopupCampaignInteractionService to PopupCampaignInteractionWebViewService
    }
}
