/*
 * EnablePlayer marks a player box, and when a PrizeAnimationSignal arrives OnPrizeAnimation
 * switches each box's animation object on or off by its mark. Marks are not cleared, so a box once
 * enabled stays enabled for later signals.
 */
using Quorrel.Application.Signals;

namespace Quorrel.Lobby;

/// <summary>Shows the prize animation on the boxes of the seated players once the matchmaking popup closes.</summary>
public sealed class LootAnimationController : Actor
{
    public const int MAX_AMOUNT_OF_PLAYERS = 4;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private readonly bool[] _enabledPlayers = new bool[MAX_AMOUNT_OF_PLAYERS];
    private SignalToken? prizeToken;

    public List<SceneObject> playerLootAnimations = [];

    public void EnablePlayer(int playerBoxIndex)
    {
        // An index outside 0 to 3 is ignored.
        if (playerBoxIndex is >= 0 and < MAX_AMOUNT_OF_PLAYERS)
        {
            _enabledPlayers[playerBoxIndex] = true;
        }
    }

    internal void OnPrizeAnimation(PrizeAnimationSignal signal)
    {
        // Stops at the shorter of the two: two objects use marks 0 and 1, and of six objects the
        // last two are left untouched.
        for (var i = 0; i < playerLootAnimations.Count && i < MAX_AMOUNT_OF_PLAYERS; i++)
        {
            playerLootAnimations[i].SetActive(_enabledPlayers[i]);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        prizeToken = signalBus.Service.Subscribe<PrizeAnimationSignal>(OnPrizeAnimation);
    }

    protected override void OnDie()
    {
        if (prizeToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        base.OnDie();
    }
}
