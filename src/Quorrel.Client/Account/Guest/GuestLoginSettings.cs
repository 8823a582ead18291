/*
 * Holds the server's rules for guests and answers questions about them through static members.
 * Deserialize sorts the received hooks into one list per hook type, and FindHook searches the list
 * for the first pattern that matches a widget's path, keeping hits in a lookup by path. The
 * permission checks are built on FindHook, and both allow the widget when no rule matches. The
 * automatic login platform is worked out on first use and kept until the next Deserialize.
 */
using System.Collections;
namespace KorvaneLib.Guest.Settings;

/// <summary>What a guest may do and see, and the switches of the guest login.</summary>
[Name("guest_login")]
public sealed class GuestLoginSettings : SettingsGroup<GuestLoginSettings, GuestLoginSettingsChangedEvent>
{
    /// <summary>
    /// Null means not yet worked out, which differs from LoginPlatform.None, a settled answer that
    /// is kept like the others.
    /// </summary>
    private static LoginPlatform? currentAutoLoginType;

    [HashableField("hooks")] internal List<GuestLoginUIHook>? hooks = null;
    [HashableField("enable_additional_providers", true)] internal bool enableAdditionalProviders = true;
    [HashableField("enable_guest_button_abtest", false)] internal bool enableGuestButtonABTest = false;
    [HashableField("chat_available", false)] internal bool isChatAvailable = false;
    [HashableField("show_initial_login_confirmation", false)] internal bool showInitialLoginConfirmation = false;
    [HashableField("auto_login_behaviour")] internal List<LoginPlatform>? autoLoginBehaviour = null;
    [HashableField("login_scene_background_name")] internal string? loginSceneBackgroundName = null;

    private readonly List<GuestLoginUIHook> buttonRestrictedList = [];
    private readonly List<GuestLoginUIHook> activateWidgetList = [];
    private readonly Dictionary<string, GuestLoginUIHook> buttonRestrictedLUT = [];
    private readonly Dictionary<string, GuestLoginUIHook> activateWidgetLUT = [];

    public static bool IsChatAvailable => Instance.isChatAvailable;

    public static bool EnableGuestButtonABTest => Instance.enableGuestButtonABTest;

    public static bool ShowInitialLoginConfirmation => Instance.showInitialLoginConfirmation;

    public static List<LoginPlatform>? AutoLoginBehaviour => Instance.autoLoginBehaviour;

    /// <summary>The name of the login scene's background, or none.</summary>
    public static string? LoginSceneBackgroundName => Current?.loginSceneBackgroundName;

    public static GuestLoginUIHook? FindHook(Node widget, GuestUIHookType type)
    {
        if (Current is not { } settings)
        {
            return null;
        }

        // The list and the lookup must come from the same type, or a cached button rule could
        // answer for a widget's visibility.
        var (list, cache) = type == GuestUIHookType.ButtonRestricted
            ? (settings.buttonRestrictedList, settings.buttonRestrictedLUT)
            : (settings.activateWidgetList, settings.activateWidgetLUT);
        var path = widget.Path;
        if (cache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        // A miss is not remembered: a widget that moves gets a new path.
        var found = list.Find(hook => hook.Matches(path));
        if (found is not null)
            cache[path] = found;
        return found;
    }

    public static bool IsButtonPermitted(Node button) => FindHook(button, GuestUIHookType.ButtonRestricted) is null;

    /// <summary>
    /// A matching rule hides the widget only when its active flag is false; with no match the
    /// widget stays enabled.
    /// </summary>
    public static bool IsWidgetEnabled(Node widget) => FindHook(widget, GuestUIHookType.ActivateWidget) is not { } hook || hook.active;

    public static bool IsGuestButtonEnabled() => ConnectionHelpers.ShouldShowGuestButton();

    public static bool IsAutologinEnabled() => GetAutologinConnectionType() != LoginPlatform.None;

    /// <summary>
    /// No list gives None, an empty list gives Guest, and a filled one leaves the choice among its
    /// platforms to DeviceIdentification.
    /// </summary>
    public static LoginPlatform GetAutologinConnectionType() =>
        currentAutoLoginType ??= Instance.autoLoginBehaviour is { } platforms
            ? platforms.Count == 0 ? LoginPlatform.Guest : DeviceIdentification.GetTestANValue(platforms)
            : LoginPlatform.None;

    public override void Deserialize(Hashtable? record)
    {
        // The base call comes first because the lists below are rebuilt from hooks; the lookups
        // are emptied with them, since they still point at the earlier rules.
        base.Deserialize(record);
        buttonRestrictedList.Clear();
        activateWidgetList.Clear();
        buttonRestrictedLUT.Clear();
        activateWidgetLUT.Clear();
        foreach (var hook in hooks ?? [])
        {
            var list = hook.hookType switch
            {
                GuestUIHookType.ButtonRestricted => buttonRestrictedList,
                GuestUIHookType.ActivateWidget => activateWidgetList,
                _ => null,
            };
            // Hooks are equal when their paths are, so of two with the same type and path the
            // first stays, even if their active flags differ.
            if (list is not null && !list.Contains(hook))
                list.Add(hook);
        }

        currentAutoLoginType = null;
    }
}

public sealed class GuestLoginSettingsChangedEvent : BaseSettingsChangedEvent<GuestLoginSettings>;
