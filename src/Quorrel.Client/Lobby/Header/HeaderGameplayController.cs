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

    public async FrameTask SetPrize()
    {
        var controller = gameModeController.Service;
        var token = cancellation?.Token ?? CancellationToken.None;
        try
        {
            await FrameTask.WaitUntil(() => controller.GetRoomBagCoins() != 0, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        var coins = controller.GetRoomBagCoins();
        lastPrizeAmount = controller.IsRoomPairs() ? coins / PAIRS_DIVIDER : coins;
        UpdatePrizeText();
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
