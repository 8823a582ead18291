/*
 * Checks the legacy theme manager: the resource paths it builds, the theme and music it takes from
 * server settings, and the pictures it fetches at start-up. The tests fill the settings singletons
 * from Hashtables before they touch the manager, because it reads them when it is used. A
 * DownloadStage, made and disposed for each test, answers the web calls and records them, so the
 * preload is judged by the URLs that were asked for.
 */
using System.Collections;
using Quorrel.Client.Tests.Assets;
using Quorrel.UI;
using LegacyThemes = KorvaneLib.ThemeManager;

namespace Quorrel.Client.Tests.UI.Themes;

public sealed class ThemeManagerTests : IDisposable
{
    private readonly DownloadStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void Theme_paths_put_the_game_theme_and_scene_in_place_and_a_localised_one_ends_in_the_locale()
    {
        var game = ProjectSettings.GetGameName();

        Assert.Equal($"graphicsResources/mobile/{game}/themes/xmas/lobby/bg", LegacyThemes.GetBackgroundPathStatic("lobby", "xmas"));
        Assert.Equal($"graphicsResources/mobile/{game}/themes/xmas/lobby/bg_v2", LegacyThemes.GetBackgroundPathStaticV2("lobby", "xmas"));
        Assert.Equal($"graphicsResources/mobile/{game}/themes/xmas/lobby/logo/{Locales.LocaleCode}", LegacyThemes.GetLogoPathStatic("lobby", "xmas", true));
        // Without a theme argument the path falls back to "default", and the resource path ends in
        // a slash, ready for a name.
        Assert.Equal($"graphicsResources/mobile/{game}/themes/default/game/", LegacyThemes.GetResourcePathStatic("game"));
    }

    [GameFact]
    public void A_theme_takes_its_preset_music_or_the_built_in_one_and_switching_to_the_current_theme_opens_the_gate()
    {
        DefaultGameServerSettings.Instance.Deserialize(new Hashtable
        {
            ["theme"] = new Hashtable { ["active"] = "snow", ["presets"] = new Hashtable { ["snow"] = new Hashtable { ["music"] = "bells", ["is_remote"] = true } } },
        });
        var themes = LegacyThemes.Instance;
        var first = (themes.CurrentTheme, themes.CurrentBackgroundMusic.Music, themes.IsReady, ActiveContainer.Get<IThemeManager>().Theme);

        // "spring" has no preset in the settings above, so its music is the built-in path made
        // from the theme's name, unlike "bells" for "snow".
        themes.UpdateTheme("spring");
        var spring = themes.CurrentBackgroundMusic.Music;
        Traveler.TravelToScene(TravelConfig.Default("Nowhere", null, waitForGlobalServices: false));
        // This is the current theme in another case, so nothing changes, yet IsReady must be true
        // afterwards even though a travel began in between.
        themes.UpdateTheme("SPRING");

        Assert.Equal(("snow", "bells", true, "snow"), first);
        Assert.Equal("Common/Audio/background-spring", spring);
        Assert.True(themes.IsReady);
        Assert.False(themes.IsDefaultTheme);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_up_preload_fetches_four_pictures_and_the_set_and_waits_for_them_failed_or_not_only_when_told(bool blocking)
    {
        stage.Web.Answer("/themes/", _ => DownloadStage.PngAnswer());
        // One of the four pictures is set to fail, since a failed download must not keep the
        // finished callback from coming.
        stage.Web.Answer("/lobby/bg", "", 404);
        ThemeSettings.Instance.Deserialize(new Hashtable
        {
            ["`startup_blocking_preload"] = blocking,
            ["startup_set_name"] = "Welcome",
            ["startup_preload"] = new ArrayList { new Hashtable { ["name"] = "welcome", ["preloads"] = new ArrayList { new Hashtable { ["path"] = "promo", ["type"] = 1 } } } },
        });
        var finished = 0;

        LegacyThemes.StartupPreload(() => finished++);
        // Read before any frame runs: without blocking, the callback has already come inside
        // StartupPreload; with blocking, it has to wait for the downloads.
        var atOnce = finished;
        stage.Game.RunUntil(() => stage.Web.CallsTo("/themes/").Count >= 5 && finished > 0, 900);
        // The extra second gives a second callback the chance to show up, so the count of 1 below
        // means exactly once.
        stage.Game.Run(1);

        Assert.Equal(blocking ? 0 : 1, atOnce);
        Assert.Equal(1, finished);
        // Four fixed pictures and "promo" from the start-up set make five. Distinct folds repeated
        // requests for one picture, and ordinal sorting makes the order of arrival irrelevant.
        Assert.Equal(
            ["game/bg", "lobby/bg", "login/bg", $"login/logo/{Locales.LocaleCode}", "promo/bg"],
            stage.Web.CallsTo("/themes/").Select(call => Tail(call.Url)).Distinct().Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Cuts a URL down to the part between the default theme's folder and "/tablethd", so
    /// ".../themes/default/lobby/bg/tablethd..." gives "lobby/bg". The URL has to contain that
    /// folder; without the tablet part, the whole rest is returned.
    /// </summary>
    private static string Tail(string url)
    {
        var themed = url[(url.IndexOf("/themes/default/", StringComparison.Ordinal) + "/themes/default/".Length)..];
        var end = themed.IndexOf("/tablethd", StringComparison.Ordinal);
        return end > 0 ? themed[..end] : themed;
    }
}
