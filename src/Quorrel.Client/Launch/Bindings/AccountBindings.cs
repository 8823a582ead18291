namespace Quorrel.Launch;

internal static class AccountBindings
{
    public static void BindProfileFeatures(BucketBuilder builder)
    {
        builder.Add<IGetProfileByIdRequest, GetProfileByIdRequest>();
        builder.Add<IGetCurrentProfileRequest, GetCurrentProfileRequest>();
        builder.Add<IChangeProfileCountryRequest, ChangeProfileCountryRequest>();
        builder.Add<IChangeNicknameFreestyleRequest, ChangeNicknameFreestyleRequest>();
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        // TODO(account): bind IFacebookSettingsService to FacebookSettingsService
    }

    public static void InjectOnlineSystemService(BucketBuilder builder)
    {
        builder.Add<IOnlineSystemService, OnlineSystemService>();
    }

    public static void InjectConnectionService(BucketBuilder builder)
    {
        builder.Add<IConnectionEventService, ConnectionEventService>();
        builder.Add<ILoginPlatformProviderService, BaseLoginPlatformProviderService>();
        builder.Add<ILoginPlatformService, GuestLoginPlatformService>();
        // TODO(account): bind IFacebookPlatformService to FacebookPlatformService
        // TODO(account): bind ILoginPlatformService to FacebookPlatformService
        // TODO(account): bind IFacebookPluginService to FacebookWrapperService
        // TODO(account): bind IFacebookSigningService to FacebookSigningService
        // TODO(account): bind IFacebookPermissionService to FacebookPermissionService
        // TODO(account): bind ILoginPlatformService to GooglePlayLoginPlatformService
        // TODO(account): bind IGooglePlayLoginPlatformService to GooglePlayLoginPlatformService
        // TODO(account): bind IGooglePlaySigningService to GooglePlaySigningService
        // TODO(account): bind IGooglePlaySettingsService to GooglePlaySettingsService
        // TODO(account): bind ITwitterController to TwitterController
        // TODO(account): bind ILoginPlatformService to TwitterLoginPlatformService
        // TODO(account): bind ITwitterLoginPlatformService to TwitterLoginPlatformService
        // TODO(account): bind ITwitterSigningService to TwitterSigningService
    }
}
