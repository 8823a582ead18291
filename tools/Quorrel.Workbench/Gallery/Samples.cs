using System.Text.Json.Nodes;
using Quorrel.Backend.Chat;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Store;

namespace Quorrel.Workbench;

/// <summary>
/// What a page shows where a player or the game server would have written something: lines of chat, an offer, a prize. Each comes
/// from the game's own content, the backend's data files or the text tables, in the language of the page, so that a picture in
/// Arabic shows what an Arabic player would read.
/// </summary>
internal static class Samples
{
    private static readonly ChatCatalogue Chat = ChatCatalogue.Load();

    /// <summary>A line that a regular of the lobby's rooms wrote, in the page's language, and who wrote it.</summary>
    public static (long Id, string Nickname, string Text) Line(int index)
    {
        var line = Chat.Welcome![index % Chat.Welcome.Length];
        var nickname = Chat.Regulars!.First(regular => regular.IdUser == line.IdUser).Nickname;
        return (line.IdUser, nickname, line.Value.In(Locales.LocaleCultureCode));
    }

    /// <summary>One of the quick chat's phrases, as the player's own line: "Hello", "GoodLuck", "WellPlayed", "Thanks".</summary>
    public static string Quick(string phrase) => Locales.Get($"Chat.Quick.{phrase}");

    /// <summary>One of the loading screen's tips, as the game's own announcement.</summary>
    public static string Tip => Locales.Get("LoadingScreen.Tips.Safe");

    /// <summary>The store's own offer, with its title and line in the page's language.</summary>
    public static (string Title, string Line) Offer
    {
        get
        {
            var offer = StoreCatalogue.Packs.First(pack => pack.Offer);
            return (offer.Title.In(Locales.LocaleCultureCode), offer.Description.In(Locales.LocaleCultureCode));
        }
    }

    /// <summary>What a player writes to support, in the words of one of the help center's own questions: "I ran out of coins".</summary>
    public static string HelpRequest
    {
        get
        {
            var articles = JsonNode.Parse(Catalogue.ReadText("Support/help-center.json"))!["articles"]!.AsArray();
            var ranOut = articles.First(article => (long)article!["id"]! == RanOutOfCoins)!;
            return (string)LocalText.Resolve(ranOut["title"], Locales.LocaleCultureCode)!;
        }
    }

    private const long RanOutOfCoins = 360000300007;

    /// <summary>An amount of coins as a label of the game writes it: "5,000 coins", "٥٬٠٠٠ عملة".</summary>
    public static string Coins(long amount) => Locales.GetCounted("PopupPurchaseFeedback.Coins", amount, LocalesExtensions.ToStringLocale(amount));
}
