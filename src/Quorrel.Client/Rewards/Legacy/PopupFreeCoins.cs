/*
 * Offers the ways to earn free coins, one button each, and shows the share button only on the
 * server's word. OnAwake finds the buttons and subscribes to the server's answer, OnStart shrinks
 * the share button to nothing, and Init binds the touches and asks whether a share is rewarded.
 * The answer arrives in OnHaveRewardAction, which either grows the share button into view or hides
 * it and lays the grid out again.
 */
using Quorrel.Account;
using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Store;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The older screens' ways to earn coins: a share that pays when the server says so, inviting friends, more offers in the web store,
/// a rewarded video when a campaign offers one, and the game's social page.
/// </summary>
public class PopupFreeCoins : Popup
{
    public const string ShareAction = "social.share";
    public const string DecisionPointOpenAd = "OPEN_AD";
    public const float ShareGrowSeconds = 1;

    /// <summary>
    /// Read once, in Init, so EnableAdOption has no effect on the video button when called after
    /// it.
    /// </summary>
    private bool enableAdOptionInPopup;

    public Button? buttonClose { get; private set; }

    public Button? buttonVideo { get; private set; }

    public Button? buttonInviteFriends { get; private set; }

    public Button? buttonShare { get; private set; }

    public Button? buttonMoreOffers { get; private set; }

    public Button? buttonLike { get; private set; }

    public GridLayout? buttons { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        IgnoreCanvasInput = true;
        buttonClose = GetChildButton("ButtonClose");
        buttonVideo = GetChildButton("ButtonVideo");
        buttonInviteFriends = GetChildButton("ButtonInviteFriends");
        buttonShare = GetChildButton("ButtonShare");
        buttonMoreOffers = GetChildButton("ButtonMoreOffers");
        buttonLike = GetChildButton("ButtonLike");
        buttons = GetChildWidget<GridLayout>("Buttons");
        // Subscribed before Init sends its request, so the answer finds a listener.
        SubscribeToServerExtension(Commands.Lobby.HaveRewardAction, OnHaveRewardAction);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Scale zero keeps the button out of sight until a rewarding answer animates it to full
        // size.
        buttonShare?.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Lets the popup offer the video; the campaign that opens it with a video calls this first.</summary>
    public void EnableAdOption() => enableAdOptionInPopup = true;

    public void Init()
    {
        buttonClose?.OnTouched = _ => Close();
        buttonInviteFriends?.OnTouched = _ => gameClient?.ShareGame();
        // The popup closes and the share starts only in the callback that follows the login; until
        // then the popup stays open.
        buttonShare?.OnTouched = _ => FacebookController.EnsureLoggedIn(() =>
        {
            Close();
            FacebookController.ShareStandard();
        }, "facebook.loginreminder", "PopupSystem.FacebookLoginReminder");
        buttonMoreOffers?.OnTouched = _ =>
        {
            GameController.GetCurrentScene()?.OpenPopupUnique<PopupStoreWebview>(popup => popup.Init(null, false));
            Close();
        };
        buttonVideo?.OnTouched = _ =>
        {
            Close();
            CampaignLaunch.KnockDecisionPoint(DecisionPointOpenAd);
        };
        buttonLike?.OnTouched = _ =>
        {
            Utils.OpenInBrowser(Locales.Get("Facebook.pageUrl"));
            Close();
        };
        buttonVideo?.SetActive(enableAdOptionInPopup);
        gameClient?.RequestHaveRewardAction(ShareAction, 1);
        buttons?.LayoutLater();
    }

    private void OnHaveRewardAction(WireObject? parameters)
    {
        // An answer about another action, such as the daily gift's, is ignored. An answer that
        // names no action is taken as one for the share.
        if (parameters?.GetString(Commands.Lobby.ActionAnswerKeys.Action, null) is { } action && action != ShareAction)
            return;
        if (parameters?.GetArray(Commands.Lobby.ActionAnswerKeys.Benefits, null) is { } listed)
        {
            // One coin benefit anywhere in the list is enough to offer the share.
            if (KorvaneLib.Core.Benefit.CreateFromArray(listed).Any(benefit => benefit.IsCoins()) && buttonShare is { } share)
            {
                share.SetActive(true);
                share.Enable();
                // Grows the button from zero to full scale over ShareGrowSeconds, then lays out
                // the active buttons once more with it at its final size.
                RunAction(NodeActionScaleTo.Create(ShareGrowSeconds, 1).SetInterpolator(Interpolator.ElasticOutInst)
                    .OnEnd(_ => buttons?.Layout(includeInactive: false)), share.SceneObject);
            }
        }
        else
        {
            buttonShare?.Disable();
            buttonShare?.SetActive(false);
        }

        buttons?.LayoutLater();
    }
}
