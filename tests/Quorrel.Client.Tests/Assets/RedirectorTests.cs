/*
 * Checks how resource and scene paths are replaced by the rules in the resource settings, and how
 * loads through those paths are shared. The constructor registers a few resources and reads three
 * rules: one for an exact path, one for a folder and one for a scene. Each test then asks
 * Redirector, whose rules and cached loads are static.
 */
using System.Collections;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class RedirectorTests : IDisposable
{
    private readonly Game game = Game.Stage();

    public RedirectorTests()
    {
        PackagedResources.Register("game/ui/icons/star", () => new TextResource("game star"));
        PackagedResources.Register("common/ui/icons/star", () => new TextResource("common star"));
        PackagedResources.Register("templates/popups/shopforludo", () => new TextResource("game shop"));
        // Reading the settings is enough to put the rules in force, as no test calls Init before
        // its first lookup.
        var settings = new ResourceSettings();
        settings.Deserialize(new Hashtable
        {
            ["redirectors"] = new ArrayList
            {
                new Hashtable { ["original"] = "Templates/Popups/PopupShop", ["redirector"] = "Templates/Popups/ShopForLudo" },
                new Hashtable { ["original"] = "common/ui/", ["redirector"] = "game/ui/" },
                new Hashtable { ["original"] = "Scenes/Lobby", ["redirector"] = "Scenes/LudoLobby" },
            },
        });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An exact rule ignores case and returns its target in lower case. A folder rule compares
    /// case, so "Common/UI/" is left alone, and a scene rule has no effect on an ordinary path.
    /// </summary>
    [GameTheory]
    [InlineData("Templates/Popups/PopupShop", "templates/popups/shopforludo")]
    [InlineData("TEMPLATES/POPUPS/POPUPSHOP", "templates/popups/shopforludo")]
    [InlineData("common/ui/icons/star", "game/ui/icons/star")]
    [InlineData("Common/UI/icons/star", "Common/UI/icons/star")]
    [InlineData("Scenes/Lobby", "Scenes/Lobby")]
    public void A_path_is_redirected_by_its_exact_rule_then_by_the_first_folder_rule(string path, string redirected) =>
        Assert.Equal(redirected, Redirector.Redirect(path));

    [GameFact]
    public void Scenes_follow_their_own_rules_and_existence_is_answered_from_the_known_resources()
    {
        Assert.Equal(("scenes/ludolobby", "Game"), (Redirector.RedirectScene("SCENES/LOBBY"), Redirector.RedirectScene("Game")));
        Assert.Equal("game star", Redirector.LoadResource<TextResource>("common/ui/icons/star")?.Text);
        // No resource is registered as popupshop; the popup exists because its rule leads to
        // shopforludo.
        Assert.True(Redirector.PopupExists("PopupShop"));
        Assert.False(Redirector.PopupExists("PopupNone"));
    }

    [GameFact]
    public void Callers_of_one_path_share_one_load_until_the_rules_are_read_again()
    {
        var first = Redirector.LoadResourceAsyncCached("common/ui/icons/star");
        game.Await(first);

        Assert.Same(first, Redirector.LoadResourceAsyncCached("common/ui/icons/star"));
        // Reading rules again must drop the cached loads, since a path may now lead to another
        // resource.
        Redirector.Init(new ResourceSettings());
        Assert.NotSame(first, Redirector.LoadResourceAsyncCached("common/ui/icons/star"));
    }

    /// <summary>
    /// Backslashes become slashes and the resources folder is found in any letter case. The
    /// extension stays, and a path without that folder is returned as it is.
    /// </summary>
    [GameTheory]
    [InlineData(@"Assets\Game\RESOURCES\Templates\Star.prefab", true, "Templates/Star.prefab")]
    [InlineData("Assets/Other/Star.prefab", true, "Assets/Other/Star.prefab")]
    public void An_asset_path_is_normalised_to_what_follows_its_resources_folder(string path, bool common, string normalised) =>
        Assert.Equal(normalised, Redirector.NormalizePath(path, common));
}
