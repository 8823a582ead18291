using Quorrel.Campaigns;
using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>Offers to double the match's bet; without the coins for it the player is told so instead and nothing is asked.</summary>
public class PopupIncreaseBet : Popup
{
    public const string NoCoinsDecisionPoint = "NO_COINS";

    private KorvaneLib.Button? acceptButton;
    private KorvaneLib.Button? cancelButton;

    public void Init(long betCoins)
    {
        var doubled = 2 * betCoins;
        var nick = GameClient.Current?.Player.UserVariables.NickName ?? "";

        // The amount is written as the player's language writes an amount, grouped and in its own digits.
        var amount = doubled.ToStringLocale();
        GetChildLabel("LabelTitle")?.Text = Locales.Get("PopupIncreaseBet.Title", amount, nick);
        GetChildLabel("LabelText")?.Text = Locales.Get("PopupIncreaseBet.Message", amount, nick);
        acceptButton?.OnTouched = _ =>
        {
            if ((GameClient.Current?.Player.UserVariables.Coins ?? 0) < doubled)
            {
                ToastManager.FireErrorToast("", Locales.Get("ToastIncreaseBet.NoCoins", amount, nick));
                CampaignLaunch.KnockDecisionPoint(NoCoinsDecisionPoint);
            }
            else
            {
                GameClient.Current?.RequestIncreaseBet(betCoins);
            }

            Close();
        };
        cancelButton?.OnTouched = _ => Close();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        acceptButton = GetChildButton("AcceptButton");
        cancelButton = GetChildButton("CancelButton");
    }
}
