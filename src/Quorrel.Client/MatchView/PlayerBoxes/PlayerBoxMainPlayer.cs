/*
 * Extends the shared player box with the local player's controls by hooking into its turn, dice
 * and lifetime methods. PrepareRollDices shows the arrow and StartRollingDice takes it away again,
 * while turn changes are passed to the auto-move switch before the base box handles them. Every
 * control is optional, and a box without one skips that step.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Fx;

namespace Quorrel.MatchView;

/// <summary>The local player's box: it adds the auto-move switch, the arrow that asks for a tap on the dice, and the re-roll control.</summary>
public sealed class PlayerBoxMainPlayer : PlayerBox
{
    internal PlayerBoxAutoMove? autoMove;
    internal SceneObject? arrowIndicator;
    internal TweenSequencer? arrowIndicatorTween;
    internal SceneObject? reRollObject;

    private readonly OnDemandServiceBridge<IConfigProvider> configProvider = new();
    private readonly CancellationTokenSource destroyed = new();

    public PlayerBoxAutoMove? AutoMove => autoMove;

    public bool IsArrowShown => arrowIndicator is { ActiveSelf: true };

    public override bool Enable()
    {
        var enabled = base.Enable();
        // A missing configuration counts as enabled, so the control stays hidden only when the
        // setting is read and is false.
        if (configProvider.Service.Config?.ReRollEnabled ?? true)
        {
            reRollObject?.SetActive(true);
        }

        return enabled;
    }

    public override void StartTurn()
    {
        autoMove?.StartTurn();
        base.StartTurn();
    }

    public override void EndTurn()
    {
        autoMove?.EndTurn();
        base.EndTurn();
    }

    public override void PrepareRollDices()
    {
        base.PrepareRollDices();
        // The pattern also fails for a null switch, so a box without auto-move still shows the
        // arrow.
        if (autoMove is not { IsAutoMoveActive: true })
        {
            arrowIndicator?.SetActive(true);
            arrowIndicatorTween?.ExecuteAsync(destroyed.Token).Forget();
        }
    }

    public override void StartRollingDice()
    {
        base.StartRollingDice();
        HideArrow();
    }

    public void HideArrow()
    {
        arrowIndicator?.SetActive(false);
        arrowIndicatorTween?.Stop();
    }

    protected override void OnStart()
    {
        base.OnStart();
        autoMove?.SubscribeToLocalPlayerEvents();
        boxTimer?.SubscribeToTimerEndEvent();
        boxTimer?.SubscribeToRecoveredFromBackgroundSignal();
    }

    protected override void DrawPlayerInfo()
    {
        OnPlayerBoxCreated();
        base.DrawPlayerInfo();
    }

    protected override void OnDie()
    {
        // Cancels the token given to the arrow's tween, so that the animation does not outlive the
        // box.
        destroyed.Cancel();
        base.OnDie();
    }
}
