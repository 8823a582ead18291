using Quorrel.Application.ServerRequests;
using Quorrel.Application.Signals;
using Quorrel.UI;

namespace Quorrel.Match;

/// <summary>The wait while the room fills. It closes when the room is full; leaving it takes the player back to the lobby.</summary>
public class MatchmakingPopup : BaseUIView
{
    private readonly SignalSubscriptions signals = new();

    public void Exit()
    {
        ActiveContainer.Get<IExitGameRequest>().SendAsync(true).Forget();
        Quit().Forget();
    }

    public override void OnInputOutOfView()
    {
    }

    public override bool OnBackButtonPressed()
    {
        Exit();
        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        signals.Add<HideMatchmakingSignal>(_ => Quit().Forget()).Add<Domain.Signals.Game.StartedGameSignal>(_ => Quit().Forget());
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }
}
