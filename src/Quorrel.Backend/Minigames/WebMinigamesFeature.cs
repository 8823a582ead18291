using System.Globalization;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Minigames;

/// <summary>
/// The minigame page of the content server, which the game draws from this document: the minigame that the address names, its price,
/// its prizes in the player's words and the address that plays it. The game opens the page with the player's login token in its
/// query, as it opens every minigame page; a play sends that token in its Authorization header and is charged and paid in one go.
/// </summary>
internal sealed class WebMinigamesFeature(Database database, Wallet wallet, Tokens tokens, TimeProvider time, Random chance) : BackendFeature
{
    public const string PagePath = "/html5/minigames/index.html";
    public const string PlayPath = "/api/minigames/play";

    public override void MapRoutes(Routes routes)
    {
        routes.Cdn.MapGet(PagePath, Page);
        routes.Host.MapPost(PlayPath, Play);
    }

    private Dictionary<string, object> Page(HttpContext context, string? korvaneToken, string? locale, string? loadGames)
    {
        _ = tokens.FindOwner(TokenKind.Login, korvaneToken ?? "") ?? throw ApiException.Unauthorized();
        using var speaking = Cultures.Speak(locale is { Length: > 0 } ? Cultures.Of(locale) : Cultures.Of(context.Request));
        if (MinigameCatalogue.Find(loadGames ?? "") is not { Type: MinigameKind.Chests } minigame)
        {
            // A minigame with a screen of its own in the game, or none at all: the page says that it has nothing to play.
            return new() { ["page"] = "web-minigame", ["uid"] = loadGames ?? "", ["playable"] = false };
        }

        return new()
        {
            ["page"] = "web-minigame",
            ["uid"] = minigame.Uid,
            ["playable"] = true,
            ["title"] = minigame.Title?.ToString() ?? "",
            ["rules"] = minigame.Rules?.ToString() ?? "",
            ["price"] = minigame.Price,
            ["chests"] = 3,
            ["prizes"] = (minigame.Slices ?? []).Select(slice => new Dictionary<string, object> { ["description"] = slice.Description, ["value"] = slice.Value }).ToList(),
            ["play"] = $"{context.Request.Scheme}://{context.Request.Host}{PlayPath}",
        };
    }

    /// <summary>Takes the price, draws the prize and pays it, all or nothing; answers the prize and the balances it left.</summary>
    private Dictionary<string, object> Play(HttpContext context, Form form)
    {
        var caller = context.Features.Get<Caller>() ?? throw ApiException.Unauthorized();
        if (MinigameCatalogue.Find(form.Required("uid")) is not { Type: MinigameKind.Chests, Slices: { Length: > 0 } slices } minigame)
        {
            throw ApiException.NotFound("No minigame of this page has that name.");
        }

        var chest = int.TryParse(form.Optional("chest"), NumberStyles.None, CultureInfo.InvariantCulture, out var picked) && picked < 3
            ? picked : throw ApiException.BadRequest("Pick one of the three chests.");
        var index = SlotMachine.Pick([.. slices.Select(slice => slice.Weight)], chance);
        var slice = slices[index];
        var prize = new Money(slice.Description == "lobby.credits" ? Currency.Credits : Currency.Coins, slice.Value);
        database.Transaction(() =>
        {
            if (wallet.Balance(caller.AccountId, Currency.Coins) < minigame.Price)
            {
                throw ApiException.InsufficientCurrency("You do not have enough coins.");
            }

            wallet.Exchange(caller.AccountId, "MINIGAME_CHESTS", [Money.Coins(minigame.Price)], [prize]);
            database.Execute($"""
                INSERT INTO minigame_plays (account_id, minigame, bet, currency, prize, result, at)
                VALUES ({caller.AccountId}, {minigame.Uid}, {minigame.Price}, {prize.Currency}, {prize.Amount}, {chest.ToString(CultureInfo.InvariantCulture)}, {time.GetUtcNow()})
                """);
        });
        return new()
        {
            ["success"] = true,
            ["chest"] = chest,
            ["description"] = slice.Description,
            ["value"] = slice.Value,
            ["coins"] = wallet.Balance(caller.AccountId, Currency.Coins),
            ["credits"] = wallet.Balance(caller.AccountId, Currency.Credits),
        };
    }
}
