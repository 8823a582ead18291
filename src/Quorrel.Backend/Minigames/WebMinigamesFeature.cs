using System.Globalization;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using static Quorrel.GameServer.WebRoutes.MinigamePage;

namespace Quorrel.Backend.Minigames;

/// <summary>
/// The minigame page of the content server, which the game draws from this document: the minigame that the address names, its price,
/// its prizes in the player's words and the address that plays it. The game opens the page with the player's login token in its
/// query, as it opens every minigame page; a play sends that token in its Authorization header and is charged and paid in one go.
/// </summary>
internal sealed class WebMinigamesFeature(Database database, Wallet wallet, Tokens tokens, TimeProvider time, Random chance) : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Cdn.MapGet("/" + WebRoutes.MinigamePage.Page, Page);
        routes.Host.MapPost(WebRoutes.MinigamePage.Play, Play);
    }

    private Dictionary<string, object> Page(HttpContext context, [FromQuery(Name = PageQueryKeys.Token)] string? korvaneToken,
        [FromQuery(Name = PageQueryKeys.Locale)] string? locale, [FromQuery(Name = PageQueryKeys.LoadGames)] string? loadGames)
    {
        _ = tokens.FindOwner(TokenKind.Login, korvaneToken ?? "") ?? throw ApiException.Unauthorized();
        using var speaking = Cultures.Speak(locale is { Length: > 0 } ? Cultures.Of(locale) : Cultures.Of(context.Request));
        if (MinigameCatalogue.Find(loadGames ?? "") is not { Type: MinigameKind.Chests } minigame)
        {
            // A minigame with a screen of its own in the game, or none at all: the page says that it has nothing to play.
            return new() { [WebRoutes.GamePages.DocumentKeys.Page] = Kind, [PageKeys.Uid] = loadGames ?? "", [PageKeys.Playable] = false };
        }

        return new()
        {
            [WebRoutes.GamePages.DocumentKeys.Page] = Kind,
            [PageKeys.Uid] = minigame.Uid,
            [PageKeys.Playable] = true,
            [PageKeys.Title] = minigame.Title?.ToString() ?? "",
            [PageKeys.Rules] = minigame.Rules?.ToString() ?? "",
            [PageKeys.Price] = minigame.Price,
            [PageKeys.Chests] = 3,
            [PageKeys.Prizes] = (minigame.Slices ?? []).Select(slice => new Dictionary<string, object> { [PrizeKeys.Description] = slice.Description, [PrizeKeys.Value] = slice.Value }).ToList(),
            [PageKeys.Play] = $"{context.Request.Scheme}://{context.Request.Host}{WebRoutes.MinigamePage.Play}",
        };
    }

    /// <summary>Takes the price, draws the prize and pays it, all or nothing; answers the prize and the balances it left.</summary>
    private Dictionary<string, object> Play(HttpContext context, Form form)
    {
        var caller = context.Features.Get<Caller>() ?? throw ApiException.Unauthorized();
        if (MinigameCatalogue.Find(form.Required(PlayFormKeys.Uid)) is not { Type: MinigameKind.Chests, Slices: { Length: > 0 } slices } minigame)
        {
            throw ApiException.NotFound("No minigame of this page has that name.");
        }

        var chest = int.TryParse(form.Optional(PlayFormKeys.Chest), NumberStyles.None, CultureInfo.InvariantCulture, out var picked) && picked < 3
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
            [PlayKeys.Success] = true,
            [PlayKeys.Chest] = chest,
            [PlayKeys.Description] = slice.Description,
            [PlayKeys.Value] = slice.Value,
            [PlayKeys.Coins] = wallet.Balance(caller.AccountId, Currency.Coins),
            [PlayKeys.Credits] = wallet.Balance(caller.AccountId, Currency.Credits),
        };
    }
}
