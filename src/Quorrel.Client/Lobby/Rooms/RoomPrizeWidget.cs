using System.Globalization;
using KorvaneLib.Extensions;
using Quorrel.Pets;

namespace Quorrel.Lobby;

/// <summary>One prize box of a room card: the currency's picture, the amount and what the equipped pet adds.</summary>
public sealed class RoomPrizeWidget : Actor
{
    internal ImageBinding? picture;
    internal CanvasText? amount;
    internal CanvasText? bonus;

    public void SetGold(long prize, Pet? pet)
    {
        SetAmount(prize.ToStringLocaleShortened());
        Show(CurrencyParser.ParsedCurrency.Coins, pet);
    }

    public void SetPrize(CurrencyPrize currencyPrize, Pet? pet)
    {
        SetAmount(currencyPrize.Win.ToStringLocale());
        Show(currencyPrize.ParsedCurrency, pet);
    }

    /// <summary>
    /// The first of the pet's passive skills that pays in this currency gives the bonus; the others are not looked at. In a language
    /// read from the right the plus stands where the reading starts, against its figure, as in every signed figure.
    /// </summary>
    public static string BonusText(CurrencyParser.ParsedCurrency currency, Pet? pet) =>
        pet?.Passives?.FirstOrDefault(skill => skill.ParsedCurrency == currency) is { } skill
            ? Quorrel.Assets.Locales.CI.TextInfo.IsRightToLeft
                ? Quorrel.Assets.LocalesExtensions.Plus(Quorrel.Assets.LocalesExtensions.Digits(
                    (skill.CurrentBoost?.Value ?? 0).ToString(CultureInfo.CurrentCulture)))
                : string.Format(CultureInfo.CurrentCulture, "+ {0}", skill.CurrentBoost?.Value ?? 0)
            : "";

    public static string SpriteName(CurrencyParser.ParsedCurrency currency) => currency.ToString().ToLowerInvariant();

    private void SetAmount(string text)
    {
        if (amount != null)
        {
            amount.Text = text;
        }
    }

    private void Show(CurrencyParser.ParsedCurrency currency, Pet? pet)
    {
        picture?.Refresh(SpriteName(currency));
        if (bonus != null)
        {
            bonus.Text = BonusText(currency, pet);
        }
    }
}
