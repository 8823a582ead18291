using Quorrel.Campaigns;

namespace Quorrel.Workbench;

/// <summary>The lobby's news campaign in its carousel page: the first frame, and the second after the player has said later.</summary>
internal sealed class CampaignPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("campaign-carousel-first", game => Open(game)) { Launches = true },
        new("campaign-carousel-second", Second) { Launches = true },
        new("campaign-news-button", NewsButton) { Launches = true },
    ];

    private static void NewsButton(Game game)
    {
        game.SignInAsGuest();
        game.RunUntil(() => game.IsShown("Slot2/RemoteButton"));
        game.Run(1);
    }

    private static void Open(Game game)
    {
        game.SignInAsGuest();
        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => Title() == "Meet your protectors");
        game.Run(1.5);
    }

    private static void Second(Game game)
    {
        Open(game);
        game.Tap("CarouselButton0");
        game.RunUntil(() => Title() == "Fresh daily missions");
        game.Run(1.5);
    }

    private static string? Title() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .FirstOrDefault(view => view.SceneObject.ActiveInHierarchy)?.Title?.Text;
}
