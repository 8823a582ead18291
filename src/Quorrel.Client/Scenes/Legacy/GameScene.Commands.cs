using Quorrel.Fx;
using System.Text.RegularExpressions;
using Quorrel.MatchView.Legacy;
using Quorrel.UI;

namespace KorvaneLib;

// The match's own commands: absence, forced exit, renamed players, raised bets, double or nothing and the hostess's tip.
public partial class GameScene
{
    public const string HostessTipReason = "tipsStewardess";
    public const string HostessTipTitleKey = "GameScene.HostessTip.Title";

    /// <summary>The keys of the hostess's messages: any number of them, one picked at random each time.</summary>
    public static readonly Regex HostessTipMessagePattern = new(@"^GameScene\.HostessTip\.Message\d+$", RegexOptions.IgnoreCase);

    public const string DoubleOrNothingPopupName = nameof(PopupDoubleOrNothing);
    private const float DecisionToastSeconds = 180;
    private const float DoubleOrNothingDelay = 1;
    private List<string>? hostessTips;

    public override bool OnReceivedDeleteCurrency(string reason, long amount)
    {
        if (base.OnReceivedDeleteCurrency(reason, amount))
            return true;
        if (!string.Equals(reason, HostessTipReason, StringComparison.OrdinalIgnoreCase))
            return false;
        AudioManager.Current?.PlaySound("launchTip", common: true);
        if (HostessTips() is { Count: > 0 } tips)
            ToastManager.FireInfoToast(Locales.Get(HostessTipTitleKey), tips[Rng.Range(0, tips.Count)]);
        return true;
    }

    protected override void OnRoomChangedVariable(ServerVariable variable, string name)
    {
        base.OnRoomChangedVariable(variable, name);
        if (name == RoomVariableNames.IncreaseBet && increaseBetButton != null)
            OnIncreaseBetChanged(new IncreaseBetContainer(variable.Value));
        if (name == RoomVariableNames.PetStatus || (name == RoomVariableNames.IncreaseBet && new IncreaseBetContainer(variable.Value) is { Waiting: false, Allowed: true }))
            AskOthersBalancesAgain();
    }

    /// <summary>
    /// A pet pays its owner during the match, or a raise is taken and every seat pays its stake again, and each player hears only
    /// of his own new balance: the seats ask the server for each other player's variables again, so that every window shows the
    /// coins the server holds.
    /// </summary>
    private void AskOthersBalancesAgain()
    {
        if (GameClient.Current is not { } client)
            return;
        var me = client.GetPlayerKorvaneId();
        foreach (var (accountId, known) in gameScenePlayerStatusData)
        {
            if (accountId > 0 && accountId != me)
                client.RequestUserVariables(accountId, known.Position.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Offers the wheel after a while, unless it is open already: the answer to the status that the end of the match asked for.</summary>
    public virtual void OpenDoubleOrNothingPopup(long nextPrize, float delay) => this.WaitForSecondsAndExec(delay, () =>
    {
        if (SceneObject.Find(DoubleOrNothingPopupName) is null)
            OpenPopupUnique<PopupDoubleOrNothing>(popup => popup.Init(nextPrize, nextPrize));
    });

    private void OnDoubleOrNothingStatus(WireObject? parameters)
    {
        var nextPrize = parameters.GetLong(Commands.DoubleOrNothing.OfferAnswerKeys.NextPrize, 0);
        if (GameClient.Current is { IsNewPlayer: false } client && nextPrize > 0 && !client.GetRoomRookie())
            OpenDoubleOrNothingPopup(nextPrize, DoubleOrNothingDelay);
    }

    private static void OnDoubleOrNothingResult(WireObject? parameters) =>
        SceneObject.Find(DoubleOrNothingPopupName)?.GetComponent<PopupDoubleOrNothing>()?.HandleResult(
            parameters.GetBool(Commands.DoubleOrNothing.OfferAnswerKeys.Result, false), parameters.GetLong(Commands.DoubleOrNothing.OfferAnswerKeys.Prize, 0), parameters.GetLong(Commands.DoubleOrNothing.OfferAnswerKeys.NextPrize, 0));

    private void OnReceivedManualAbsent(WireObject? parameters)
    {
        CoreLogger.Scenes.Info(this)("game.manualAbsent: {0}", parameters?.ToString());
        if (parameters.GetBool(Commands.Game.ManualAbsentKeys.Absent, false) && parameters.GetLong(Commands.Game.ManualAbsentKeys.AccountId, -1) == GameClient.Current?.GetPlayerKorvaneId())
            GameClient.Current.ShowManualAbsentPopup();
    }

    private void OnReceivedForcedExit()
    {
        CoreLogger.Scenes.Info(this)("On received forced exit user");
        SetFrontendError(Locales.Get("KickMessage.msg"), -1, logout: false, showNow: false);
    }

    /// <summary>A player's name came: the first end-of-match row of that account shows it.</summary>
    public void OnReceivedBasicVariables(WireObject? parameters)
    {
        var accountId = parameters.GetLong(Commands.Lobby.VariablesAnswerKeys.Id, 0);
        var row = SceneObject.All().Select(each => each.GetComponent<WidgetEndGamePlayer>()).OfType<WidgetEndGamePlayer>()
            .FirstOrDefault(each => each.Player?.KorvaneId == accountId);
        row?.SetNick(parameters.GetString(Commands.Lobby.VariablesAnswerKeys.Nickname, "") ?? "");
    }

    private void OnIncreaseBetChanged(IncreaseBetContainer raise)
    {
        ClosePopup<PopupIncreaseBet>();
        var creator = playerBoxesComponents.Find(box => box?.UserVars.KorvaneId == raise.Creator)?.UserVars is { } seat ? PlayerNames.Of(seat) : "";
        var bet = GameClient.Current?.GetRoomBetCoins() ?? 0;
        var mine = raise.Creator == GameClient.Current?.GetPlayerKorvaneId();
        if (raise is { Waiting: true, Allowed: true })
        {
            BetButtonLooks("ButtonNormalWaiting", enabled: false);
            if (mine || !increaseBetFirstCall)
                return;
            increaseBetFirstCall = false;
            ToastManager.Instance?.AddNewToastData(new DecisionToastData(
                Locales.Get("ToastIncreaseBet.MakeBet", (2 * bet).ToStringLocale(), creator),
                () => GameClient.Current?.RequestIncreaseBetResponse(true), () => GameClient.Current?.RequestIncreaseBetResponse(false),
                DecisionToastSeconds));
            return;
        }

        SettleBetButton(mine);
        increaseBetFirstCall = true;
        if (raise.Waiting || !raise.Allowed)
        {
            var rejecting = raise.Responses.LastOrDefault(response => response.Accepted == IncreaseBetResponse.State.Rejected)?.Nickname;
            ToastManager.Instance?.DismissAll();
            var key = rejecting is null ? "ToastIncreaseBet.RejectedBet" : "ToastIncreaseBet.CanceledBet";
            ToastManager.FireErrorToast(null, Locales.Get(key, (2 * bet).ToStringLocale(), rejecting ?? ""));
            AudioManager.Current?.PlaySound("Chicken01", common: true);
        }
        else
        {
            AudioManager.Current?.PlaySound("coinsAdded", common: true);
            ToastManager.FireInfoToast(null, Locales.Get("ToastIncreaseBet.AcceptedBet", bet.ToStringLocale(), creator));
        }
    }

    // The button may raise again when somebody else raised; whoever raised has used it.
    private void SettleBetButton(bool mine) => BetButtonLooks(mine ? "ButtonUsed" : "ButtonNormal", enabled: !mine);

    private void BetButtonLooks(string state, bool enabled)
    {
        increaseBetButton!.GetComponentInChildren<Animator>()?.Play(state);
        increaseBetButton.Enable(enabled);
    }

    private List<string> HostessTips()
    {
        if (hostessTips is { Count: > 0 })
            return hostessTips;
        return hostessTips = Locales.GetMatching(HostessTipMessagePattern);
    }
}
