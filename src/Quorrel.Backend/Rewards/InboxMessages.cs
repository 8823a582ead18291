using System.Globalization;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Net;

namespace Quorrel.Backend.Rewards;

/// <summary>A message of the house for the player's inbox, and the coins and gems that collecting it gives.</summary>
public sealed record InboxMessageOffer(string Id, LocalText Title, LocalText Body, long Coins, long Credits);

/// <summary>
/// The house's inbox messages. Each reaches a player once, as a push notification whose promo collects it; what it gives is paid the
/// first time that promo is redeemed, and never again.
/// </summary>
[BackendService]
public sealed class InboxMessages(Database database, Wallet wallet, Accounts accounts, PushNotifications notifications, TimeProvider time)
{
    public const string PromoPrefix = "inbox.";
    private const string Reason = "inbox";

    public static IReadOnlyList<InboxMessageOffer> Offers { get; } = Catalogue.Read<InboxMessageOffer[]>("Rewards/inbox-messages.json");

    /// <summary>Pushes every message that the player has not collected, the new ones recorded as sent; the game keeps each once.</summary>
    public void SendPending(long accountId)
    {
        var culture = accounts.CultureOf(accountId);
        foreach (var offer in Offers)
        {
            var pending = database.Transaction(() =>
            {
                database.Execute($"""
                    INSERT OR IGNORE INTO inbox_messages (account_id, message_id, sent_at) VALUES ({accountId}, {offer.Id}, {time.GetUtcNow()})
                    """);
                return database.Number($"""
                    SELECT COUNT(*) FROM inbox_messages WHERE account_id = {accountId} AND message_id = {offer.Id} AND collected_at IS NULL
                    """) > 0;
            });
            if (pending)
            {
                notifications.Send(accountId, PromoPrefix + offer.Id, new Dictionary<string, string>
                {
                    ["idUser"] = accountId.ToString(CultureInfo.InvariantCulture),
                    ["title"] = offer.Title.In(culture),
                    ["body"] = offer.Body.In(culture),
                    ["kvPromo"] = PromoPrefix + offer.Id,
                    ["showOnOpen"] = "true",
                });
            }
        }
    }

    /// <summary>Pays a message that was sent to the player and not yet collected, in one transaction; the promo's status otherwise.</summary>
    public string Redeem(long accountId, string uid)
    {
        if (!uid.StartsWith(PromoPrefix, StringComparison.Ordinal)
            || Offers.FirstOrDefault(offer => offer.Id == uid[PromoPrefix.Length..]) is not { } message)
        {
            return "KO_INVALID_PROMO";
        }

        return database.Transaction(() =>
        {
            var collected = database.Execute($"""
                UPDATE inbox_messages SET collected_at = {time.GetUtcNow()}
                WHERE account_id = {accountId} AND message_id = {message.Id} AND collected_at IS NULL
                """);
            if (collected == 0)
            {
                var sent = database.Number($"SELECT COUNT(*) FROM inbox_messages WHERE account_id = {accountId} AND message_id = {message.Id}") > 0;
                return sent ? "KO_ALREADY_GRANTED" : "KO_INVALID_FILTER";
            }

            wallet.Grant(accountId, Reason, [.. new[] { Money.Coins(message.Coins), Money.Credits(message.Credits) }.Where(gain => gain.Amount > 0)]);
            return "OK";
        });
    }
}
