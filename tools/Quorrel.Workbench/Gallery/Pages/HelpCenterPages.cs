using Quorrel.Support;

namespace Quorrel.Workbench;

/// <summary>The help center of a guest in the lobby: its categories, an article, the contact form with its checks, and an empty search; and the rating request.</summary>
internal sealed class HelpCenterPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("help-center-categories", game => Open(game, false)) { Launches = true },
        new("help-center-article", Article) { Launches = true },
        new("help-center-contact-form", ContactChecks) { Launches = true },
        new("help-center-ticket-sent", TicketSent) { Launches = true },
        new("help-center-no-results", NoResults) { Launches = true },
        new("help-center-rating", Rating) { Launches = true },
    ];

    // What a campaign's rating request shows on a desktop, in the lobby.
    private static void Rating(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IInAppRatingProvider>().OpenInAppRatingPopup();
        game.RunUntil(() => game.IsShown("NativeDialog"));
        game.Run(0.5);
    }

    private static ZendeskMenu Open(Game game, bool contactFirst)
    {
        game.SignInAsGuest();
        ZendeskMenu.ShowZendeskMenu(contactFirst);
        game.RunUntil(() => contactFirst
            ? game.IsShown("SendButton")
            : ZendeskMenu.zendeskObject is { UsedItems.Count: 3 } && !ZendeskMenu.zendeskObject.LoadingObj!.ActiveSelf);
        game.Run(0.5);
        return ZendeskMenu.zendeskObject!;
    }

    private static void Article(Game game)
    {
        // A tap on a row empties the list until the next page's rows have come, however many the help center has.
        var menu = Open(game, false);
        menu.OnItemClicked(menu.UsedItems[0]);
        game.RunUntil(() => menu.UsedItems.Count > 0 && !menu.LoadingObj!.ActiveSelf);
        menu.OnItemClicked(menu.UsedItems[0]);
        game.RunUntil(() => menu.UsedItems.Count > 0 && !menu.LoadingObj!.ActiveSelf);
        menu.OnItemClicked(menu.UsedItems[0]);
        game.Run(0.5);
    }

    private static void ContactChecks(Game game)
    {
        Open(game, true);
        game.Tap("SendButton");
        game.Run(0.3);
    }

    private static void TicketSent(Game game)
    {
        Open(game, true);
        game.Tap("EmailField");
        game.Type("ana@example.com");
        game.Tap("DescriptionField");
        game.Type(Samples.HelpRequest);
        game.Tap("SendButton");
        var form = ZendeskMenu.zendeskObject!.ContactForm!.GetComponent<ZendeskForm>()!;
        game.RunUntil(() => form.LastTicket is not null);
        game.Run(0.3);
    }

    private static void NoResults(Game game)
    {
        // The search stays written in its field, as the player typed it.
        var menu = Open(game, false);
        var search = Scenery.Say("HelpSearch");
        menu.SearchField!.SetWithoutNotify(search);
        menu.SearchArticle(search);
        game.RunUntil(() => game.IsShown("NoArticlesFoundText"));
        game.Run(0.3);
    }
}
