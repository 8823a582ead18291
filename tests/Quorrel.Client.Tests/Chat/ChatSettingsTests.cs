/*
 * Checks how ChatSettings turns stored values, or none, into a text size preset, colours and a
 * chat locale, with only the game's services started.
 */
using Korvane.SDK.Services.Chat;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Chat;

public class ChatSettingsTests
{
    /// <summary>
    /// 33 lies between the presets of 24 and 36 but goes to XL at 42, not to the nearest; -1 gives
    /// L at 36.
    /// </summary>
    [GameTheory]
    [InlineData(-1f, "L", 36f)]
    [InlineData(24f, "S", 24f)]
    [InlineData(33f, "XL", 42f)]
    public void A_stored_size_picks_its_preset_and_an_unknown_one_the_largest(float stored, string shortName, float size)
    {
        using var game = Game.Stage().StartServices();
        ActiveContainer.Get<IUserSettingsManager>();
        ChatSettings.Instance.TextSize = stored;

        Assert.Equal((shortName, size), (ChatSettings.CurrentTextSizePreset.shortName, ChatSettings.CurrentTextSizePreset.size));
    }

    [GameFact]
    public void Nothing_stored_means_the_default_colours_on_the_wire_and_the_apps_language()
    {
        using var game = Game.Stage().StartServices();
        ActiveContainer.Get<IUserSettingsManager>();
        var colours = ChatSettings.CurrentTextColorPreset;

        Assert.Equal("default", colours.name);
        Assert.Equal(("#A6E6FF", "#000000"), (ChatMessageManager.ToWireColor(colours.backgroundColor), ChatMessageManager.ToWireColor(colours.textColor)));
        Assert.Equal("en", ChatSettings.ChatLocale);
        ChatSettings.ChatLocale = "xx";
        // A stored locale is read back through LocaleCodeChat, so the result is compared with that
        // mapping.
        Assert.Equal(LocaleCodes.LocaleCodeChat("xx"), ChatSettings.ChatLocale);
    }
}
