using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Rewards;

/// <summary>One reward of an action: coins or credits, by the benefit id that the client names when it picks one.</summary>
public sealed record RewardActionBenefit(int Id, string Description, long Amount)
{
    public Money Money => new(Description == Gifts.CreditsId ? Currency.Credits : Currency.Coins, Amount);

    public WireObject Describe() => new() { [ServerEvents.BenefitKeys.Type] = 2, [ServerEvents.BenefitKeys.Id] = Id, [ServerEvents.BenefitKeys.Description] = Description, [ServerEvents.BenefitKeys.Integer] = (int)Amount };
}

/// <summary>
/// An action of the older lobby that pays once a period, or once ever, once the client reports at least the required count. A social
/// action pays only an account connected to the social network, and, when it names what the network's stand-in must have seen, only
/// once it has seen the player do it since the action last paid.
/// </summary>
public sealed record RewardAction(
    string Name, int Required, long EveryMs, RewardActionBenefit[] Benefits, bool Once = false, SocialProof? Social = null);

/// <summary>What a social action asks of the player: a connected account, and perhaps a share or an invitation that went out.</summary>
public enum SocialProof
{
    Connected,
    Share,
    Invitation,
}

/// <summary>
/// The older lobby's paid actions. Asking about one answers what it would pay now, or no benefits when it has paid this period or
/// pays nothing; reporting one pays its benefits, or the one benefit named, in one transaction and at most once a period. An action
/// of several benefits pays only the one named. A social action is offered to a guest as to anyone, so that his tap meets the
/// game's advice to connect, but pays only what the social network's stand-in saw the connected player do. The Christmas lottery is
/// asked about in the same way, and answered only in its season; its report buys a ticket.
/// </summary>
internal sealed class RewardActionsFeature(
    Database database, TimeProvider time, Wallet wallet, Zone zone, Campaigns.ChristmasLottery lottery, SocialTestNetworkFeature network)
    : BackendFeature
{
    public const string Reason = "REWARD_ACTION";

    /// <summary>How long a share or an invitation that went out waits for the report of it: the game reports at once.</summary>
    private static readonly TimeSpan SightingLasts = TimeSpan.FromHours(1);

    public static IReadOnlyList<RewardAction> Actions { get; } = Catalogue.Read<RewardAction[]>("Rewards/reward-actions.json");

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Lobby.HaveRewardAction, Have);
        commands.On(Commands.Lobby.Action, Report);
    }

    private void Have(CommandRequest request)
    {
        var name = request.Params.GetString(Commands.Lobby.ActionKeys.Action) ?? "";
        var answer = new WireObject { [Commands.Lobby.ActionAnswerKeys.Action] = name };
        if (Find(name) is { } action && IsDue(request.AccountId, action) && (name != Campaigns.ChristmasLottery.Reason || lottery.IsOn))
        {
            answer[Commands.Lobby.ActionAnswerKeys.Benefits] = WireArray.Of(action.Benefits.Select(benefit => benefit.Describe()));
            answer[Commands.Lobby.ActionAnswerKeys.Required] = action.Required;
        }

        request.Reply(answer);
    }

    private void Report(CommandRequest request)
    {
        var name = request.Params.GetString(Commands.Lobby.ActionKeys.Action) ?? "";
        var count = request.Params.ContainsKey(Commands.Lobby.ActionKeys.Usages) ? request.Params.GetInt(Commands.Lobby.ActionKeys.Usages) : 0;
        int? chosen = request.Params.ContainsKey(Commands.Lobby.ActionKeys.Benefit) ? request.Params.GetInt(Commands.Lobby.ActionKeys.Benefit) : null;
        // The lottery pays nothing: the report of its action buys the ticket whose number, plus one, it carries.
        var valid = name == Campaigns.ChristmasLottery.Reason ? lottery.Buy(request.AccountId, count - 1) : Pay(request.AccountId, name, count, chosen);
        request.Reply(new WireObject { [Commands.Lobby.ActionAnswerKeys.Action] = name, [Commands.Lobby.ActionAnswerKeys.Valid] = valid });
    }

    private bool Pay(long accountId, string name, int count, int? chosen) => database.Transaction(() =>
        {
            if (Find(name) is not { } action || count < action.Required || !IsDue(accountId, action) || !Proven(accountId, action))
            {
                return false;
            }

            RewardActionBenefit[] benefits = chosen is { } id ? [.. action.Benefits.Where(benefit => benefit.Id == id)]
                : action.Benefits.Length == 1 ? action.Benefits : [];
            if (benefits.Length == 0)
            {
                return false;
            }

            wallet.Grant(accountId, Reason, [.. benefits.Select(benefit => benefit.Money)]);
            database.Execute($"""
                INSERT INTO reward_actions (account_id, action, paid_at) VALUES ({accountId}, {name}, {time.GetUtcNow()})
                ON CONFLICT (account_id, action) DO UPDATE SET paid_at = excluded.paid_at
                """);
            var granted = new WireObject { [Commands.Lobby.ActionAnswerKeys.Action] = name, [Commands.Lobby.ActionAnswerKeys.Benefits] = WireArray.Of(benefits.Select(benefit => benefit.Describe())) };
            database.AfterCommit(() => zone.Push(accountId, ServerEvents.Lobby.OnRewardAction, granted));
            return true;
        });

    /// <summary>Whether the player did what the action pays for, as far as the social network's stand-in saw it.</summary>
    private bool Proven(long accountId, RewardAction action)
    {
        if (action.Social is not { } proof)
        {
            return true;
        }

        if (!network.IsConnected(accountId))
        {
            return false;
        }

        var paidAt = database.Number($"SELECT paid_at FROM reward_actions WHERE account_id = {accountId} AND action = {action.Name}");
        var since = time.GetUtcNow() - SightingLasts;
        if (paidAt is { } paid && DateTimeOffset.FromUnixTimeMilliseconds(paid + 1) > since)
        {
            since = DateTimeOffset.FromUnixTimeMilliseconds(paid + 1);
        }

        return proof switch
        {
            SocialProof.Share => network.SharedSince(accountId, since),
            SocialProof.Invitation => network.InvitedSince(accountId, since),
            _ => true,
        };
    }

    private static RewardAction? Find(string name) => Actions.FirstOrDefault(action => action.Name == name);

    private bool IsDue(long accountId, RewardAction action)
    {
        var paidAt = database.Number($"SELECT paid_at FROM reward_actions WHERE account_id = {accountId} AND action = {action.Name}");
        return paidAt is null || (!action.Once && time.GetUtcNow().ToUnixTimeMilliseconds() - paidAt.Value >= action.EveryMs);
    }
}
