/*
 * Feeds hand-made tables to the shared GuestLoginSettings and asks its static questions about
 * widgets and automatic login. Read replaces what the server would send, and Hook builds one entry
 * of the "hooks" list. The settings live in one Instance, so a test must call Read before it asks,
 * and a second Read changes the answers that follow.
 */
using System.Collections;
using KorvaneLib.Guest.Settings;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.Account;

public sealed class GuestLoginSettingsTests
{
    [GameFact]
    public void Hooks_match_widget_paths_by_wildcards_whatever_the_case_and_the_first_of_a_path_counts()
    {
        using var stage = new LegacyStage();
        var shop = LegacyStage.Container<WidgetContainer>("Shop", stage.Screen.SceneObject);
        var buy = LegacyStage.Box<Widget>("BuyButton", shop.SceneObject, Vector2.Zero);
        var banner = LegacyStage.Box<Widget>("PromoBanner", shop.SceneObject, Vector2.One);
        var chat = LegacyStage.Box<Widget>("ChatBox", stage.Screen.SceneObject, Vector2.One);
        // "*shop/buy?utton" takes Shop/BuyButton: the star covers what stands before, the question
        // mark stands for the B, and case is ignored. The two banner hooks contradict each other,
        // and the first, which is inactive, decides. ChatBox matches no pattern, so it stays
        // permitted and enabled.
        Read(new Hashtable
        {
            ["hooks"] = new ArrayList
            {
                Hook("*shop/buy?utton", GuestUIHookType.ButtonRestricted, true),
                Hook("*/PromoBanner", GuestUIHookType.ActivateWidget, false),
                Hook("*/PromoBanner", GuestUIHookType.ActivateWidget, true),
            },
        });

        Assert.False(GuestLoginSettings.IsButtonPermitted(buy));
        Assert.True(GuestLoginSettings.IsButtonPermitted(chat));
        Assert.False(GuestLoginSettings.IsWidgetEnabled(banner));
        Assert.True(GuestLoginSettings.IsWidgetEnabled(chat));

        // A hook with no pattern takes every widget.
        Read(new Hashtable { ["hooks"] = new ArrayList { Hook("", GuestUIHookType.ButtonRestricted, true) } });
        Assert.False(GuestLoginSettings.IsButtonPermitted(chat));
    }

    [GameFact]
    public void Automatic_login_is_off_without_a_list_and_a_guest_one_with_an_empty_list()
    {
        using var stage = new LegacyStage();
        Read(new Hashtable());
        Assert.Equal(LoginPlatform.None, GuestLoginSettings.GetAutologinConnectionType());
        // A missing list gives None, but a list that is present and empty gives Guest, so the two
        // must not be treated alike.
        Read(new Hashtable { ["auto_login_behaviour"] = new ArrayList() });
        Assert.Equal(LoginPlatform.Guest, GuestLoginSettings.GetAutologinConnectionType());
        Assert.False(GuestLoginSettings.IsChatAvailable);
    }

    private static void Read(Hashtable table)
    {
        ActiveContainer.Get<IServerSettingsManager>();
        GuestLoginSettings.Instance.Deserialize(table);
    }

    private static Hashtable Hook(string path, GuestUIHookType type, bool active) =>
        new() { ["path"] = path, ["hooktype"] = (int)type, ["active"] = active };
}
