/*
 * Registers the services for profiles, connection and platform login with the container builder.
 * Each method covers one feature and pairs interfaces with the classes that serve them. Facebook's
 * settings service is bound apart from its login services, in InjectPlatformServices.
 */
using KorvaneLib.TwitterSDK;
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
        builder.Add<IFacebookSettingsService, FacebookSettingsService>();
    }

    public static void InjectOnlineSystemService(BucketBuilder builder)
    {
        builder.Add<IOnlineSystemService, OnlineSystemService>();
    }

    /// <summary>
    /// ILoginPlatformService is bound four times, for guest, Facebook, Google Play and Twitter, so
    /// it stands for a set of platforms. The last three are also bound under an interface of their
    /// own, for code that wants that platform alone; a new platform of this kind needs both lines.
    /// </summary>
    public static void InjectConnectionService(BucketBuilder builder)
    {
        builder.Add<IConnectionEventService, ConnectionEventService>();
        builder.Add<ILoginPlatformProviderService, BaseLoginPlatformProviderService>();
        builder.Add<ILoginPlatformService, GuestLoginPlatformService>();
        builder.Add<IFacebookPlatformService, FacebookPlatformService>();
        builder.Add<ILoginPlatformService, FacebookPlatformService>();
        builder.Add<IFacebookPluginService, FacebookWrapperService>();
        builder.Add<IFacebookSigningService, FacebookSigningService>();
        builder.Add<IFacebookPermissionService, FacebookPermissionService>();
        builder.Add<ILoginPlatformService, GooglePlayLoginPlatformService>();
        builder.Add<IGooglePlayLoginPlatformService, GooglePlayLoginPlatformService>();
        builder.Add<IGooglePlaySigningService, GooglePlaySigningService>();
        builder.Add<IGooglePlaySettingsService, GooglePlaySettingsService>();
        builder.Add<ITwitterController, TwitterController>();
        builder.Add<ILoginPlatformService, TwitterLoginPlatformService>();
        builder.Add<ITwitterLoginPlatformService, TwitterLoginPlatformService>();
        builder.Add<ITwitterSigningService, TwitterSigningService>();
        // This call does not go through the builder, so it takes effect as soon as the method
        // runs.
        TwitterLoginPage.Register();
    }
}
