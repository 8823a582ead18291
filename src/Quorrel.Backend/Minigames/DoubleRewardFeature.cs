using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Ads;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Minigames;

/// <summary>
/// Pays the prize of the player's latest wheel spin a second time once the player has watched a rewarded ad for it: the request
/// carries the ticket that the ad page was given when that ad ended, after the spin, and the double spends it. The benefit named is
/// the slice that spin landed on; a spin is doubled once, and only the latest one, so an ad cannot be cashed for an older prize, and
/// no more prizes a day than the double's bound (<see cref="AdReward.DoubledPrize"/>).
/// </summary>
internal sealed class DoubleRewardFeature(Database database, Wallet wallet, AdViews ads) : BackendFeature
{
    public override void MapRoutes(Routes routes) =>
        routes.Web.MapGet(WebRoutes.Web.GameVessaAdsDouble, (
            Caller caller, [FromQuery(Name = WebRoutes.Web.GameVessaAdsDoubleQueryKeys.Zone)] string? zone,
            [FromQuery(Name = WebRoutes.Web.GameVessaAdsDoubleQueryKeys.IdBenefits)] string[]? idBenefits,
            [FromQuery(Name = WebRoutes.Web.GameVessaAdsDoubleQueryKeys.Ticket)] string? ticket) =>
            Double(caller.AccountId, idBenefits ?? [], ticket ?? ""));

    private object Double(long accountId, string[] benefits, string ticket) => database.Transaction(() =>
    {
        var latest = database.Find($"""
            SELECT rowid AS play, currency, prize, result, at FROM minigame_plays
            WHERE account_id = {accountId} AND bet = 0 ORDER BY at DESC, rowid DESC LIMIT 1
            """, row => new Play(row.Long("play"), row.Enum<Currency>("currency"), row.Long("prize"), row.Text("result"), row.Instant("at")));
        if (latest is null || !benefits.Contains(latest.Slice, StringComparer.Ordinal))
        {
            throw ApiException.Conflict("No prize of the latest spin is waiting to be doubled.");
        }

        if (!ads.TrySpendTicket(accountId, ticket, latest.At, AdReward.DoubledPrize))
        {
            throw ApiException.Conflict(ads.CanPay(accountId, AdReward.DoubledPrize)
                ? "Watch a video to the end to double this prize." : AdReward.PaidEnoughToday);
        }

        if (database.Execute($"INSERT OR IGNORE INTO doubled_plays (play) VALUES ({latest.Id})") == 0)
        {
            throw ApiException.Conflict("No prize of the latest spin is waiting to be doubled.");
        }

        wallet.Grant(accountId, "AD_DOUBLE", new Money(latest.Currency, latest.Prize));
        return new { result = "OK" };
    });

    private sealed record Play(long Id, Currency Currency, long Prize, string Slice, DateTimeOffset At);
}
