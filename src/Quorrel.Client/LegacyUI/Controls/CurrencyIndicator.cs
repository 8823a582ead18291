/*
 * Stores no amount or currency of its own: Value is parsed back from the label's text, and
 * Currency is read from whether the coin sprite is active. Assign sets both and then requests a
 * layout, which the setters alone do not do.
 */
using System.Globalization;

namespace Quorrel.LegacyUI;

/// <summary>An amount with a coin or a gem beside it.</summary>
public class CurrencyIndicator : GridLayout
{
    public ToolkitText? LabelValue { get; set; }

    public ToolkitSprite? SpriteCoins { get; set; }

    public ToolkitSprite? SpriteCredits { get; set; }

    public long Value
    {
        // A missing label or text that does not parse reads as 0.
        get => long.TryParse(LabelValue?.Text, NumberStyles.AllowThousands, Locales.CI, out var shown) ? shown : 0;
        set => LabelValue?.Text = value.ToStringLocale();
    }

    public CurrencyType Currency
    {
        get => SpriteCoins != null && !SpriteCoins.SceneObject.ActiveSelf ? CurrencyType.Credits : CurrencyType.Coins;
        set
        {
            // An unsupported currency is logged and then hides both sprites.
            if (value is not (CurrencyType.Coins or CurrencyType.Credits))
                KVLog.W(LogCat.UI, "Unsupported CurrencyType: " + value);
            SpriteCoins?.SetActive(value == CurrencyType.Coins);
            SpriteCredits?.SetActive(value == CurrencyType.Credits);
        }
    }

    public void Assign(long amount, CurrencyType currency)
    {
        Value = amount;
        Currency = currency;
        LayoutLater();
    }
}
