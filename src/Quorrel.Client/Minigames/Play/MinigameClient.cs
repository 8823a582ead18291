/*
 * Loads a minigame's bets and prizes and carries its plays to the service. The first request names
 * no bet; its answer supplies the bets and the general configuration, and starts a further request
 * for each bet of another amount. Two counters and a failure flag decide when the whole
 * configuration is in, and OnInitialized then reports success. Plays, by bet or by ticket, meet in
 * PlayBetHandleResponse, which turns the reply into a reward for the caller's handler.
 */
using Quorrel.Campaigns;
using Quorrel.Inventory;
using Api = KorvaneLib.REST.Minigames.Api;

namespace Quorrel.Minigames;

/// <summary>
/// May be called with false more than once, as each failed configuration request reports for
/// itself.
/// </summary>
public delegate void ClientInitializedHandler(bool success);

/// <summary>
/// Gets null for a failed play, and a reward object for any answered one, even when nothing was
/// won.
/// </summary>
public delegate void PlayBetResultHandler(MinigameReward? reward);

/// <summary>
/// Talks to the minigame service for one minigame: loads the configuration of every bet, checks the wallet before a play, sends the
/// play and turns the answer into a <see cref="MinigameReward"/>.
/// </summary>
public class MinigameClient
{
    private static readonly OnDemandServiceBridge<IExtraInfo> ExtraInfo = new();

    private readonly string minigameUid;

    // Taken once, when the client is built: its player holds the balances.
    private readonly GameClient? gameClient;
    private readonly List<BetBenefits> rewards = [];
    private AvailableBetWrapper[]? bets;
    private int launchedRequests;
    private int receivedResponses;
    /// <summary>
    /// Never lowered again: one failed request keeps this client from reporting success, even if
    /// the remaining answers arrive.
    /// </summary>
    private bool failed;

    public MinigameClient(string minigameUid, ClientInitializedHandler? onInitialized)
    {
        this.minigameUid = minigameUid;
        OnInitialized = onInitialized ?? (_ => { });
        gameClient = GameClient.Current;
        // Comes last because the answer needs OnInitialized. The negative amount marks the request
        // whose answer brings the bets.
        RequestMinigameConfiguration(-1);
    }

    /// <summary>Takes an answer already received as the first configuration; the other bets are still asked for.</summary>
    public MinigameClient(string minigameUid, ConfigMinigameResponseWrapper config)
    {
        this.minigameUid = minigameUid;
        OnInitialized = _ => { };
        gameClient = GameClient.Current;
        // Enters past the counting, so neither counter moves for this answer. With a single bet
        // both stay at 0 and count as equal.
        OnSuccessfulMinigameConfigReceived(config, -1);
    }

    public AvailableBetWrapper? DefaultBet { get; protected set; }

    public PlayMinigameResponseWrapper? PlayLastBetResponse { get; private set; }

    public MinigameConfigWrapper? Config { get; private set; }

    public ClientInitializedHandler OnInitialized { get; }

    public string MinigameUid => minigameUid;

    protected AvailableBetWrapper[]? Bets
    {
        get => bets;
        set => bets = value;
    }

    /// <summary>
    /// The first configuration settles the bets, and later calls change nothing. No listed bets
    /// gives an empty array rather than null, which marks the bets as loaded.
    /// </summary>
    public virtual void InitializeBets(ConfigMinigameResponseWrapper config)
    {
        if (bets is not null)
        {
            return;
        }

        bets = config.Config.AvailableBets?.AvailableBets ?? [];
        if (config.Config.HasBet)
        {
            // A half goes to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            DefaultBet = new AvailableBetWrapper((long)Math.Round(config.Config.Bet, MidpointRounding.ToEven), config.Config.CurrencyTypeBet);
        }
    }

    public virtual void InitializeConfig(ConfigMinigameResponseWrapper config) => Config ??= config.Config;

    /// <summary>
    /// Returns a new array, empty until the first configuration has come, so a caller cannot
    /// reorder or replace the client's own entries.
    /// </summary>
    public AvailableBetWrapper[] GetAvailableBets() => [.. bets ?? []];

    public BetBenefits? GetBenefitsForBetIndex(int index) => index >= 0 && index < rewards.Count ? rewards[index] : null;

    /// <summary>
    /// An index out of range, or bets not yet loaded, gives false without a knock, which is kept
    /// for a balance that is really too small.
    /// </summary>
    public bool UserHasEnoughCurrencyForBetWithIndex(int index, bool knock)
    {
        if (bets is null || index < 0 || index >= bets.Length)
        {
            return false;
        }

        var bet = bets[index];
        if (UserHasEnoughCurrency(bet))
        {
            return true;
        }

        if (knock)
        {
            KnockNoCurrencyDecisionPoint(bet.CurrencyType);
        }

        return false;
    }

    /// <summary>
    /// With an invalid index nothing is sent and the handler is not called, so callers check the
    /// index first, as UserHasEnoughCurrencyForBetWithIndex does. The service receives the bet's
    /// amount, not its index.
    /// </summary>
    public void PlayWithBetIndex(int index, PlayBetResultHandler? handler, string? roomName)
    {
        if (bets is null || index < 0 || index >= bets.Length)
        {
            return;
        }

        Api.PlayMinigame(minigameUid, bets[index].Bet, (success, reply) => PlayBetHandleResponse(success, reply, handler), roomName, GetRoomExtraInfo());
    }

    /// <summary>
    /// Checks no balance here, since the ticket is named in place of a bet; the reply takes the
    /// same path as that of a bet.
    /// </summary>
    public void PlayWithTicket(long ticketId, PlayBetResultHandler? handler, string? roomName, string? extraInfo) =>
        Api.PlayUsingTicket(ticketId, (success, reply) => PlayBetHandleResponse(success, reply, handler), roomName, extraInfo);

    protected void RequestMinigameConfiguration(long bet)
    {
        // Counted before the call, so that an answer can never be counted ahead of its own
        // request.
        launchedRequests++;
        Api.GetMinigameConfig(minigameUid, bet, (success, config) => OnMinigameConfigReceived(success, config, bet));
    }

    private static void KnockNoCurrencyDecisionPoint(MinigameConfigWrapper.CurrencyType currency)
    {
        switch (currency)
        {
            case MinigameConfigWrapper.CurrencyType.COINS:
                CampaignLaunch.KnockDecisionPoint("NO_COINS");
                break;
            case MinigameConfigWrapper.CurrencyType.CREDITS:
                CampaignLaunch.KnockDecisionPoint("NO_CREDITS");
                break;
        }
    }

    /// <summary>
    /// A missing table and an empty one both send null instead of an empty JSON object.
    /// </summary>
    private static string? GetRoomExtraInfo() =>
        ExtraInfo.Service.RetrieveExtraInfo() is { Count: > 0 } table ? table.ToJSONString() : null;

    private bool UserHasEnoughCurrency(AvailableBetWrapper bet)
    {
        var player = gameClient?.Player.UserVariables;
        // A balance equal to the bet is enough. Without a player the comparison with null is
        // false, so the play is refused.
        return bet.CurrencyType switch
        {
            MinigameConfigWrapper.CurrencyType.COINS => player?.Coins >= bet.Bet,
            MinigameConfigWrapper.CurrencyType.CREDITS => player?.Credits >= bet.Bet,
            _ => false,
        };
    }

    private void OnMinigameConfigReceived(bool success, ConfigMinigameResponseWrapper? config, long bet)
    {
        if (!success || config is null)
        {
            // The failed answer is not added to the received ones, so the counters cannot meet
            // either.
            failed = true;
            OnInitialized(false);
            return;
        }

        receivedResponses++;
        OnSuccessfulMinigameConfigReceived(config, bet);
    }

    private void OnSuccessfulMinigameConfigReceived(ConfigMinigameResponseWrapper config, long bet)
    {
        if (bet < 0)
        {
            InitializeBets(config);
            if (bets is [var first, ..])
            {
                // The first answer came without a bet: its prizes are those of the first bet.
                bet = first.Bet;
                // Must run before the counters are compared below. With bets of 10, 50 and 100,
                // the first answer leaves 1 launched and 1 received; the two requests made here
                // raise the launched count to 3, so success waits for both answers.
                RequestsOtherBetsConfiguration(first.Bet);
            }
            else
            {
                // With no bets at all the prizes are filed under the default bet, or under none.
                bet = DefaultBet?.Bet ?? -1;
            }
        }

        InitializeConfig(config);
        AddRewardForBet(bet, config.Prizes);
        if (launchedRequests == receivedResponses && !failed)
        {
            OnInitialized(true);
        }
    }

    private void RequestsOtherBetsConfiguration(long firstAmount)
    {
        // Compares amounts, so a later bet equal to the first is not requested. The caller has
        // just matched a first bet, hence the array is not null.
        foreach (var other in bets!.Where(other => other.Bet != firstAmount))
        {
            RequestMinigameConfiguration(other.Bet);
        }
    }

    private void AddRewardForBet(long bet, List<BenefitWrapper> prizes) => rewards.Add(new BetBenefits(bet, [.. prizes]));

    private void PlayBetHandleResponse(bool success, PlayMinigameResponseWrapper? reply, PlayBetResultHandler? handler)
    {
        // A failed play also clears the response of the play before it.
        PlayLastBetResponse = success ? reply : null;
        // A prize takes precedence over a spin when the reply holds both, and a reply with neither
        // becomes NO_REWARD, which leaves null to mean failure.
        MinigameReward? reward = PlayLastBetResponse switch
        {
            null => null,
            { Prize: { } prize } => new MinigameReward(prize),
            { Spin: { } spin } => new MinigameReward(spin.Bet, spin.Prize, spin.SpinResult),
            _ => MinigameReward.NO_REWARD,
        };
        handler?.Invoke(reward);
    }
}
