using Quorrel.Match;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>The prize of the running match in the match's header: the room's pot, or a pair's share of it.</summary>
public sealed class HeaderGameplayController : Actor
{
    public const int PAIRS_DIVIDER = 2;

    [InjectionPoint] private readonly ServiceBridge<IGameModeController> gameModeController = null!;

    private CancellationTokenSource? cancellation;
    private long lastPrizeAmount;

    public TextNumberAnimated? prizeText;

    public long LastPrizeAmount => lastPrizeAmount;

    /// <summary>
    /// Shows the bag once it is known, and again whenever it changes: the owner of a private match waits at the table while the
    /// friends who sit down add their stakes to it.
    /// </summary>
    public async FrameTask SetPrize()
    {
        var controller = gameModeController.Service;
        var token = cancellation?.Token ?? CancellationToken.None;
        var shown = 0L;
        while (true)
        {
            try
            {
                await FrameTask.WaitUntil(() => controller.GetRoomBagCoins() is var coins && coins != 0 && coins != shown, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            shown = controller.GetRoomBagCoins();
            lastPrizeAmount = controller.IsRoomPairs() ? shown / PAIRS_DIVIDER : shown;
            UpdatePrizeText();
        }
    }

    public void UpdatePrizeText() => prizeText?.SetNextValue(lastPrizeAmount);

    protected override void OnStart()
    {
        base.OnStart();
        cancellation = new CancellationTokenSource();
        SetPrize().Forget();
    }

    protected override void OnDie()
    {
        cancellation?.Cancel();
        cancellation?.Dispose();
        cancellation = null;
        base.OnDie();
    }
}
