using System.Globalization;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.MatchView;

/// <summary>One reward line of the local player: the currency's picture and the amount.</summary>
public class EndGameRewardIcon : Actor
{
    internal ImageBinding rewardImageBinding = null!;
    internal CanvasText totalAmount = null!;

    /// <summary>The sprite of a currency is named after it in lower case: "coins", "credits".</summary>
    public static string SpriteNameOf(Pets.CurrencyParser.ParsedCurrency currency) => currency.ToString().ToLowerInvariant();

    public virtual void Initialize(EndGameReward reward, EndGamePopup popup)
    {
        totalAmount.Text = reward.BaseAmount.ToStringLocale();
        rewardImageBinding.Refresh(SpriteNameOf(reward.CurrencyType));
    }
}
