using Quorrel.Application.ServerRequests;
using Quorrel.Application.Signals;
using Quorrel.Missions;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>The wait over the board while the room fills. It closes once every seat is taken; its exit leaves for the lobby if the server agrees.</summary>
public class MatchmakingPopup : BaseUIView
{
    public const string START_MATCH_ATOM = "vantle.startMatch";

    [InjectionPoint] private readonly ServiceBridge<IExitGameRequest> exitGameRequest = null!;

    internal Button? exitButton;

    private readonly TriggerAtomSignal atomSignal = new();
    private SignalToken? hideToken;

    public void Exit() => ExitGame().Forget();

    public override void OnInputOutOfView()
    {
    }

    public override bool OnBackButtonPressed()
    {
        Exit();
        return true;
    }

    /// <summary>Whether the view service counts this popup open; a popup built on this one answers for its own class.</summary>
    protected virtual bool IsOpen() => viewService.Service.IsViewOpen<MatchmakingPopup>();

    protected override void OnAwake()
    {
        base.OnAwake();
        if (exitButton != null)
        {
            exitButton.Clicked += Exit;
        }

        hideToken = busSignal.Service.Subscribe<HideMatchmakingSignal>(_ => OnHideMatchmaking());
    }

    protected override void OnDie()
    {
        busSignal.Service.Publish(new PrizeAnimationSignal());
        Unsubscribe();
        exitButton?.RemoveClickListeners();
        base.OnDie();
    }

    private async FrameTask ExitGame()
    {
        if (await exitGameRequest.Service.SendAsync(true))
        {
            Quit().Forget();
        }
    }

    private void OnHideMatchmaking()
    {
        Unsubscribe();
        CloseWhenOpen().Forget();
    }

    private async FrameTask CloseWhenOpen()
    {
        await FrameTask.WaitUntil(() => !IsAlive || IsOpen());
        if (!IsAlive)
        {
            return;
        }

        atomSignal.Atom = START_MATCH_ATOM;
        busSignal.Service.Publish(atomSignal);
        Quit().Forget();
    }

    private void Unsubscribe()
    {
        if (hideToken is { } token)
        {
            busSignal.Service.Unsubscribe(token);
            hideToken = null;
        }
    }
}
