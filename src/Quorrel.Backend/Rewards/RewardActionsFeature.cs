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
/// An action of the older lobby that pays once a period, or once ever, once the client reports at least the required count.
/// </summary>
public sealed record RewardAction(string Name, int Required, long EveryMs, RewardActionBenefit[] Benefits, bool Once = false);

/// <summary>
/// The older lobby's paid actions. Asking about one answers what it would pay now, or no benefits when it has paid this period or
/// pays nothing; reporting one pays its benefits, or the one benefit named, in one transaction and at most once a period. The
/// Christmas lottery is asked about in the same way, and answered only in its season; its report buys a ticket.
/// </summary>
internal sealed class RewardActionsFeature(Database database, TimeProvider time, Wallet wallet, Zone zone, Campaigns.ChristmasLottery lottery)
    : BackendFeature
{
    public const string Reason = "REWARD_ACTION";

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
            if (Find(name) is not { } action || count < action.Required || !IsDue(accountId, action))
            {
                return false;
            }

            RewardActionBenefit[] benefits = chosen is { } id ? [.. action.Benefits.Where(benefit => benefit.Id == id)] : action.Benefits;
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

    private static RewardAction? Find(string name) => Actions.FirstOrDefault(action => action.Name == name);

    private bool IsDue(long accountId, RewardAction action)
    {
        var paidAt = database.Number($"SELECT paid_at FROM reward_actions WHERE account_id = {accountId} AND action = {action.Name}");
        return paidAt is null || (!action.Once && time.GetUtcNow().ToUnixTimeMilliseconds() - paidAt.Value >= action.EveryMs);
    }
}
