using Quorrel.Fx;
using Quorrel.MatchView.Legacy;

namespace KorvaneLib;

// The local turn clock: its countdown sounds, the request when it runs out, and the boxes' counters.
public partial class GameScene
{
    public const string CountdownSound = "final-countdown";
    public const string PassTurnSound = "pass-turn";

    public override void RestartCounter(float elapsed)
    {
        playCountDownAt.Clear();
        playCountDownAt.AddRange([0, 1, 2, 3, 4]);
        turnTimeStart = Now;
        turnTimeGoal = Now + (long)roomTimeTurn * 1000;
        foreach (var box in playerBoxesComponents)
        {
            if (box is { IsActive: true })
                box.StopCountdown(init: false);
        }

        if (currentTurn >= playerBoxesComponents.Count || playerBoxesComponents[currentTurn] is not { } current)
            return;
        if (!firstTurnGameDuelExtraSeconds)
        {
            current.StartCountdown(showLabel: true);
            return;
        }

        firstTurnGameDuelExtraSeconds = false;
        turnTimeGoal += FirstTurnExtraMillis;
        this.WaitForSecondsAndExec(FirstTurnCountdownDelay, () => current.StartCountdown(showLabel: true));
    }

    public override void StopAllPlayerCounters(bool initial)
    {
        foreach (var box in playerBoxesComponents)
        {
            if (box is { IsActive: true })
                box.StopCountdown(initial);
        }
    }

    /// <summary>Opens the versus popup that suits the room: three players, two, pairs, else four.</summary>
    protected virtual void OpenDuelPopup()
    {
        // Counted as the game counts its players, computer players included where they are no users of the room: a guest against
        // one of them gets the popup of two, not that of four with two empty panels.
        var users = CountPlayers();
        Action<PopupGameDuel> init = popup => popup.Init(playerBoxes);
        _ = users switch
        {
            3 => OpenPopupUnique<PopupGameDuelVs3>(init),
            2 => OpenPopupUnique<PopupGameDuelVs2>(init),
            _ when GameClient.Current?.GetRoomPairs() == true => OpenPopupUnique<PopupGameDuelVsPairs>(init),
            _ => OpenPopupUnique<PopupGameDuelVs4>(init),
        };
    }

    private void RunTurnClock()
    {
        turnTimeProgressLeft = turnTimeGoal - Now;
        if (turnTimeProgressLeft >= 0)
        {
            var seconds = (int)(turnTimeProgressLeft / 1000 % 60);
            if (playCountDownAt.Remove(seconds))
                AudioManager.Current?.PlaySound(CountdownSound, common: true);
            if (turnTimeProgressLeft > 0)
                return;
        }

        if (!IsLocalPlayerTurn() || requestActive)
            return;
        if (isRookie)
            turnTimeGoal = Now + (long)roomTimeTurn * 1000;
        requestActive = true;
        GameClient.Current?.RequestTimeTurnEnd();
        OnClientTurnTimeEnd();
        AudioManager.Current?.PlaySound(PassTurnSound, common: true);
    }
}
