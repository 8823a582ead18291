/*
 * Checks which sticker addresses the client accepts, first by asking StickerSources.IsAllowed
 * directly and then by giving a ChatBubble a refused address. Both tests start from Configured,
 * which starts the services of a staged game and then writes a content server address and one
 * sticker pack into the shared settings. The caller must dispose the game it gets back.
 */
using System.Collections;
using Quorrel.Chat;
using Quorrel.Content.Chat;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Chat;

public class StickerTests
{
    private const string Pack = "https://packs.example/stickers/wave.png";

    /// <summary>
    /// Near misses matter most here: "/contentious" merely begins with the letters of "/content",
    /// ".." climbs out of that folder, and https is refused because the server is configured with
    /// http.
    /// </summary>
    [GameTheory]
    [InlineData(Pack, true)]
    [InlineData("http://cdn.quorrel.test/content/stickers/smile.png", true)]
    [InlineData("http://cdn.quorrel.test/content/../secret", false)]
    [InlineData("http://cdn.quorrel.test/contentious/x.png", false)]
    [InlineData("http://user@cdn.quorrel.test/content/x.png", false)]
    [InlineData("https://cdn.quorrel.test/content/x.png", false)]
    [InlineData("http://attacker.example/content/x.png", false)]
    [InlineData("https://packs.example/stickers/other.png", false)]
    [InlineData("", false)]
    public void Only_a_configured_sticker_or_one_on_the_content_server_is_loaded(string url, bool allowed)
    {
        using var game = Configured();

        Assert.Equal(allowed, StickerSources.IsAllowed(url));
    }

    [GameFact]
    public void A_sticker_from_an_unknown_host_shows_nothing_and_is_never_fetched()
    {
        using var game = Configured();
        using var web = new ScriptedWeb();
        var bubble = PackagedResources.Load<Template>(QuickChatTemplates.StickerBubblePath)!.Instantiate().GetComponent<ChatBubble>()!;

        bubble.ShowImage("http://attacker.example/track.png?who=me");
        // Time passes before the checks, so that a fetch started later than the call itself would
        // still be recorded.
        game.Run(1);

        Assert.Empty(web.Calls);
        Assert.False(bubble.SceneObject.ActiveSelf);
    }

    private static Game Configured()
    {
        var game = Game.Stage();
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        DefaultGameServerSettings.Configuration.FromHash(new Hashtable { ["static_content_server_url"] = "http://cdn.quorrel.test/content" }, dataOnly: true);
        // The pack lists one full address, so other.png on the same host stays refused.
        DefaultGameServerSettings.Configuration.Chat.FromHash(
            new Hashtable { ["sticker_packs"] = new ArrayList { new Hashtable { ["pack_name"] = "default", ["sprites"] = new ArrayList { Pack } } } },
            dataOnly: true);
        return game;
    }
}
