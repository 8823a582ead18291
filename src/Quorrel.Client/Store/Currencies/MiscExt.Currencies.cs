using Quorrel.Assets;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    /// <summary>The currency's name in the player's language.</summary>
    public static string ToStringLocale(this CurrencyType currency, bool singular = false) =>
        Locales.Get($"Generic.Currency{(singular ? ".Singular" : "")}.{currency}");
}
