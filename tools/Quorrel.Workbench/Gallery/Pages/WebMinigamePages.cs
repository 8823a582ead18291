/*
 * Brings the older lobby to its minigame carousel and, from there, to the chest page. The pages
 * build on each other: OpenPage runs ShowCarousel first, and the won page runs OpenPage, then taps
 * Chest1 and waits for its prize.
 */
using Quorrel.Minigames;

namespace Quorrel.Workbench;

/// <summary>The older lobby's minigame carousel, and the chests of the content server's minigame page opened from it, before and after a pick.</summary>
internal sealed class WebMinigamePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("minigames-web-carousel", game => ShowCarousel(game)) { Launches = true, SettleSeconds = 1 },
        new("minigames-web-page", game => OpenPage(game)) { Launches = true, SettleSeconds = 1 },
        new("minigames-web-page-won", game =>
        {
            OpenPage(game);
            game.Tap("Chest1");
            game.RunUntil(() => game.IsShown("Chest1/Look/Prize"));
        }) { Launches = true, SettleSeconds = 1 },
    ];

    private static WidgetMiniGameCarousel ShowCarousel(Game game)
    {
        LegacyLobbyPages.Arrive(game);
        var carousel = SceneObject.All().Select(item => item.GetComponent<WidgetMiniGameCarousel>()).OfType<WidgetMiniGameCarousel>().Single();
        // The carousel can exist before its minigames have arrived, so both the filled list and
        // the visible arrow are awaited before anything is tapped.
        game.RunUntil(() => carousel.minigames.Count > 0 && game.IsShown("WidgetMiniGameCarousel/RightButton"));
        game.Run(1);
        return carousel;
    }

    private static void OpenPage(Game game)
    {
        ShowCarousel(game);
        game.Tap("WidgetMiniGameCarousel/MinigameButton");
        game.RunUntil(() => game.IsShown("Chest0"));
        game.Run(0.5);
    }
}
