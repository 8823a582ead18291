/*
 * Keeps the joined-players counter and the start button in step with the number of players. The
 * count comes from the known status at first, then from the client-ready event when players join
 * and from the count provider when they leave. All three go through ProcessCurrentPlayers, which
 * relies on the minimum that PostInjection works out beforehand.
 */
using System.Globalization;
using Quorrel.Application.DataProviders;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>How many have joined against the minimum, coloured by whether the match can start, and the start button with it.</summary>
public sealed class PlayersJoinedWidget : Actor, IPostInjectionHook
{
    public const string FULL = "green";
    public const string ENOUGH = "yellow";
    public const string TOO_FEW = "red";
    public const string COUNTER = "PrivateRooms.StartBattlePlayersCounter";
    public const string MIN_PLAYERS = "PrivateRooms.BattleMinPlayers";
    public const string CLIENT_READY = Commands.Game.ClientReady;

    [InjectionPoint] private readonly ServiceBridge<IPlayerStatusProvider> playerStatus = null!;
    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> holder = null!;
    [InjectionPoint] private readonly ServiceBridge<ISmartFoxClient> client = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayerCountProvider> playerCount = null!;

    internal CanvasText? currentPlayersText;
    internal CanvasText? minPlayersText;
    internal Button? startMatchButton;

    private int minPlayers;

    public static string Counter(int players, int minimum)
    {
        // With a minimum of 2, one player is red, two or three yellow and four green. With a
        // minimum of 4 yellow cannot occur: three is still red and four is green.
        var color = players < minimum ? TOO_FEW : players < 4 ? ENOUGH : FULL;
        // Only the count goes through Digits; the colour tag is added afterwards, so its markup is
        // left untouched.
        var count = Quorrel.Assets.LocalesExtensions.Digits(string.Format(CultureInfo.InvariantCulture, "{0}/4", players));
        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color> ", color, count) + Locales.Get(COUNTER);
    }

    public void PostInjection()
    {
        playerCount.Service.PlayerCountDecreased += OnPlayerCountDecreased;
        client.Service.SubscribeToServerEvent(this, CLIENT_READY, OnClientReadyReceived);
        // Pairs need all four seats, other matches two. This must be set before the first count is
        // processed, or the colour and the button would be judged against 0.
        minPlayers = StartFriendlyBattlePopup.IsPairs(holder.Service) ? 4 : 2;
        minPlayersText?.Text = Locales.GetCounted(MIN_PLAYERS, minPlayers, minPlayers);
        // Without a status yet, the local player alone is counted.
        ProcessCurrentPlayers(playerStatus.Service.Status?.Players.Count ?? 1);
    }

    public void ProcessCurrentPlayers(int currentPlayers)
    {
        currentPlayersText?.Text = Counter(currentPlayers, minPlayers);
        startMatchButton?.Interactable = currentPlayers >= minPlayers;
    }

    public void OnPlayerCountDecreased(int count) => ProcessCurrentPlayers(count);

    /// <summary>
    /// The count is the length of the ready list in the command, and 0 when the parameters or the
    /// list are missing, which disables the start button.
    /// </summary>
    public void OnClientReadyReceived(IServerCommand command) =>
        ProcessCurrentPlayers(command.GetParams()?.GetArray(Commands.Game.ClientReadyAnswerKeys.Ready)?.Count ?? 0);

    protected override void OnDie()
    {
        client.Service.UnsubscribeFromServerEvent(this, CLIENT_READY);
        playerCount.Service.PlayerCountDecreased -= OnPlayerCountDecreased;
        base.OnDie();
    }
}
