namespace KorvaneLib.Guest.Settings;

// TODO(account): the widget hooks and the other keys of the group.
[Name("guest_login")]
public sealed class GuestLoginSettings : SettingsGroup<GuestLoginSettings, GuestLoginSettingsChangedEvent>
{
    [HashableField("enable_guest_button_abtest", false)] internal bool enableGuestButtonABTest = false;
    [HashableField("show_initial_login_confirmation", false)] internal bool showInitialLoginConfirmation = false;
    [HashableField("auto_login_behaviour")] internal List<LoginPlatform>? autoLoginBehaviour = null;
    [HashableField("login_scene_background_name")] internal string? loginSceneBackgroundName = null;

    public static bool EnableGuestButtonABTest => Instance.enableGuestButtonABTest;

    public static bool ShowInitialLoginConfirmation => Instance.showInitialLoginConfirmation;

    /// <summary>The name of the login scene's background, or none.</summary>
    public static string? LoginSceneBackgroundName => Current?.loginSceneBackgroundName;

    public static LoginPlatform GetAutologinConnectionType() =>
        Instance.autoLoginBehaviour is { } platforms ? DeviceIdentification.GetTestANValue(platforms) : LoginPlatform.None;
}

public sealed class GuestLoginSettingsChangedEvent : BaseSettingsChangedEvent<GuestLoginSettings>;
