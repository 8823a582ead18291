/*
 * Keeps the state that the seats share: the user, the server seat, the place at the table and
 * whether the countdown runs. Init resets the user and the countdown, the update methods fill in
 * the rest, and OnUpdate calls UpdateTime while the countdown runs. Subclasses override these
 * methods to draw the seat.
 */
using Quorrel.LegacyUI;

namespace Quorrel.MatchView.Legacy;

/// <summary>A seat of the older match screen: who sits there, by server seat and by place round the table. It holds no match logic.</summary>
public class WidgetPlayerBox : WidgetContainer
{
    protected GameScene? gameScene;
    protected bool timerActive;

    /// <summary>
    /// The user made with −1 stands for an empty seat until UpdateUserVariables replaces it.
    /// </summary>
    public UserVariables UserVars { get; protected set; } = new(-1);

    public int PlayerPosition { get; set; }

    public int TablePosition { get; set; }

    public bool PairsGame { get; protected set; }

    public int OrderInLayer { get; protected set; }

    public bool TimerActive => timerActive;

    public virtual void Init(GameScene? scene)
    {
        gameScene = scene;
        timerActive = false;
        UserVars = new UserVariables(-1);
    }

    /// <summary>The seconds part of the scene's time left in the turn, or −1 without a scene.</summary>
    public int GetRemainingTurnSeconds() => gameScene is null ? -1 : (int)(gameScene.turnTimeProgressLeft / 1000 % 60);

    /// <summary>
    /// The length of the whole turn, cut to full seconds: from 1000 to 31500 gives 30. It is −1
    /// without a scene.
    /// </summary>
    public int GetTotalTurnSeconds() => gameScene is null ? -1 : (int)((gameScene.turnTimeGoal - gameScene.turnTimeStart) / 1000);

    public virtual void UpdateTime()
    {
    }

    public virtual void UpdateUserVariables(UserVariables userVariables, bool pairs, int order) =>
        (UserVars, PairsGame, OrderInLayer) = (userVariables, pairs, order);

    /// <summary>
    /// Writes the id into the UserVars object held now, which is the caller's own after
    /// UpdateUserVariables. The other arguments are there for overrides.
    /// </summary>
    public virtual void UpdatePlayerStatusInfo(int playerId, long korvaneId, int position, string nickName, long level)
    {
        UserVars.PlayerId = playerId;
        PlayerPosition = position;
    }

    public virtual void SetBoxTablePosition()
    {
        // Takes the world position of the child named for the table position, such as
        // "PlayerBox2Vp"; without one the box stays put. TablePosition has to be set first.
        if (GetChildTransform(FormattableString.Invariant($"PlayerBox{TablePosition}Vp")) is { } place)
            Transform.Position = place.Position;
    }

    public virtual void StartCountdown(bool showLabel) => timerActive = true;

    public virtual void StopCountdown(bool init) => timerActive = false;

    public virtual void ClearGameState()
    {
    }

    public override string ToString() => FormattableString.Invariant(
        $"PlayerPosition: {PlayerPosition}, TablePosition: {TablePosition}, TimerActive: {timerActive}, UserVars:\n\t{UserVars}");

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // UpdateTime runs every frame, not every second, so an override has to pace itself.
        if (timerActive)
            UpdateTime();
    }
}
