/*
 * Ties the inherited countdown to the re-roll offer: a decision signal stops it, and running out
 * publishes a rejection through reRollManager.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.Game;
using Quorrel.MatchView;
using Quorrel.Pawns;

namespace Quorrel.Match;

/// <summary>The countdown of the re-roll offer. When it runs out, the offer is rejected.</summary>
public sealed class ReRollTimerStarter : CountdownTimerView
{
    internal ReRollManager reRollManager = null!;

    [InjectionPoint] private readonly ServiceBridge<IConfigProvider> configProvider = null!;
    private readonly SignalSubscriptions signals = new();

    protected override void OnAwake()
    {
        base.OnAwake();
        // Only a config that says false skips the subscription; a null config also matches the
        // negated pattern and so counts as enabled.
        if (configProvider.Service.Config is not { ReRollEnabled: false })
        {
            signals.Add<ReRollDecisionTakenSignal>(_ => StopTimer());
        }
    }

    protected override void OnFinished()
    {
        base.OnFinished();
        reRollManager.PublishReRollDecision(rejected: true);
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }
}
