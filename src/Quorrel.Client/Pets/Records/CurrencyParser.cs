/*
 * Turns the backend's currency names into one enum, so that cost checks such as PetUpgrader's
 * compare values instead of text.
 */
namespace Quorrel.Pets;

/// <summary>Reads the currency names of the pets service, of room prizes and of match rewards.</summary>
public static class CurrencyParser
{
    public enum ParsedCurrency
    {
        /// <summary>
        /// Being -1, this leaves 0 to Coins, which is therefore the value of a field that was never
        /// assigned.
        /// </summary>
        Unknown = -1,
        Coins,
        Credits,
        Points,
        ItemPack,
        SubscriptionPack,
        Trophies,
        String,
        Lives,
        MaxLives,
        Energy,
        PetExperience,
        Generic3,
        Generic4,
        Generic5,
    }

    /// <summary>
    /// Case and spaces don't matter: "max lives" becomes "MAX_LIVES" and gives MaxLives. Null and
    /// unlisted names give Unknown rather than an exception.
    /// </summary>
    public static ParsedCurrency Convert(string? text) => text?.ToUpperInvariant().Replace(' ', '_') switch
    {
        "COINS" => ParsedCurrency.Coins,
        "CREDITS" => ParsedCurrency.Credits,
        "POINTS" => ParsedCurrency.Points,
        "ITEMPACK" => ParsedCurrency.ItemPack,
        "SUBSCRIPTIONPACK" => ParsedCurrency.SubscriptionPack,
        "TROPHIES" => ParsedCurrency.Trophies,
        "STRING" => ParsedCurrency.String,
        "LIVES" => ParsedCurrency.Lives,
        "MAX_LIVES" => ParsedCurrency.MaxLives,
        "GENERIC1" or "GENERIC_1" => ParsedCurrency.Energy,
        "GENERIC2" or "GENERIC_2" => ParsedCurrency.PetExperience,
        "GENERIC3" or "GENERIC_3" => ParsedCurrency.Generic3,
        "GENERIC4" or "GENERIC_4" => ParsedCurrency.Generic4,
        "GENERIC5" or "GENERIC_5" => ParsedCurrency.Generic5,
        _ => ParsedCurrency.Unknown,
    };
}
