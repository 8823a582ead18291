namespace Quorrel.MatchView;

// TODO(match-view): the player's seat at the board
public class PlayerBox : Actor
{
    internal PlayerBoxTimer? boxTimer;

    public int PlayerZone { get; set; } = -1;

    // TODO(match-view): show the player's name, avatar, team and dice skin, and hide and show the box
    public bool IsEnabled { get; private set; }

    public virtual void SetPlayerInfo(IPlayerStatusDataWrapper player, int partnerZone, string? diceUrl) => PlayerZone = player.Position;

    /// <summary>True when the box was hidden until now.</summary>
    public virtual bool Enable() => !IsEnabled && (IsEnabled = true);

    public virtual void Disable() => (IsEnabled, PlayerZone) = (false, -1);

    public virtual void StartTurn() => boxTimer?.StartTurn();

    public virtual void EndTurn() => boxTimer?.EndTurn();

    public virtual void PrepareRollDices() { }

    public FrameTask ActivateDiceStack() => FrameTask.Completed;

    public void StartTimer(float seconds) => boxTimer?.StartTimer(seconds);

    public void StopTimer() => boxTimer?.StopTimer();
}
