/*
 * Runs the battle pass service against the launched game's backend, with no popup involved. Each
 * test signs a guest in and waits for the status. It then changes the wallet or the database on
 * the server side and lets frames pass until the client has noticed. Requests are finished through
 * Await, and refusals come back as error texts in the result, which the tests compare word for
 * word.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Storage;
using Quorrel.GameServer;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Missions;

/// <summary>The service against the game's own backend, whose season runs from the lobby's arrival on.</summary>
public sealed class BattlePassServiceTests
{
    [GameFact]
    public void Progress_from_the_wallet_moves_the_path_by_itself_and_a_prize_is_collected_once()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IBattlePassService>();
        game.RunUntil(() => service.BattlePassStatus is not null);
        var status = service.BattlePassStatus!;
        var (advanced, collected) = (0, 0);
        service.Advanced += () => advanced++;
        service.RewardCollected += () => collected++;

        Assert.True(service.IsBattlePassActive());
        Assert.Equal(0, Progress(service).CurrentMilestone);
        // The pass was loaded on arrival, so a second load without force is turned down in the
        // result and does not throw.
        Assert.Equal("[bp] Already initialized", Await(game, service.GetBattlePassStatus(false)).ResponseError?.ErrorMessage);
        Assert.Equal("[bp] Unable to advance. Not enough currency", Await(game, service.RequestAdvance()).ResponseError?.ErrorMessage);

        // The fourth milestone gives nothing on the free track, so reaching it marks it collected without a tap.
        var id = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        // Pays for four steps at once with 10 left over, and that rest is the progress towards the
        // fifth milestone checked below.
        game.Backend.Get<Wallet>().Grant(id, "TEST", new Money(Currency.Generic3, status.ProgressPriceAmount * 4 + 10));
        // The pattern matches a list holding 4 and nothing else: milestones 1 to 3 are reached
        // too, but their free prizes still wait for a tap.
        game.RunUntil(() => Progress(service).CurrentMilestone == 4 && Progress(service).CollectedFreeMilestones is [4]);
        // Four milestones were passed, yet the event comes once, for the whole advance.
        Assert.Equal(1, advanced);
        Assert.Equal(10, status.GetCurrentMilestoneProgression());
        Assert.True(Progress(service).HasPendingPrizes());

        // All three are sent without a frame between them, so the second meets the first while it
        // is still under way. Milestone 1 must be given out once all the same.
        var first = service.RequestCollect(1, premium: false);
        var second = service.RequestCollect(1, premium: false);
        var premium = service.RequestCollect(2, premium: true);
        // Waits only for the request sent last; the results of the two before it are read on the
        // footing that they are done by then.
        game.RunUntil(() => premium.IsDone);

        Assert.False(first.Result.HasError());
        Assert.Equal("lobby.coins", first.Result.AdvancePathResponse!.Benefits![0].Description);
        Assert.Equal("[bp] Unable to collect. Milestone is already collected", second.Result.ResponseError?.ErrorMessage);
        // This differs from the refusal above: the golden prize is asked for without the golden
        // track, and the error comes back from the request itself, not from the service's own
        // check.
        Assert.Equal("[bp] Received error RestResponseException", premium.Result.ResponseError?.ErrorMessage);
        Assert.Equal([1, 4], Progress(service).CollectedFreeMilestones!.Order());
        // One is the prize of milestone 1, the other the empty free prize of milestone 4 that was
        // marked by itself.
        Assert.Equal(2, collected);
    }

    [GameFact]
    public void A_skip_pays_the_unlock_price_and_stops_at_the_last_milestone()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IBattlePassService>();
        game.RunUntil(() => service.BattlePassStatus is not null);
        var status = service.BattlePassStatus!;
        var id = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var wallet = game.Backend.Get<Wallet>();
        wallet.Charge(id, "TEST", Money.Credits(wallet.Balance(id, Currency.Credits)));
        // The charge happens on the server. Until the client has heard of it, the skip below would
        // still look affordable.
        game.RunUntil(() => !status.HasEnoughUnlockCurrency());

        Assert.Equal("[bp] Unable to unlock. Not enough currency", Await(game, service.RequestUnlock()).ResponseError?.ErrorMessage);

        var milestones = status.ActiveBattlePass.UserPath!.Milestones!.Count;
        // Grants the price of one skip for each milestone, enough to walk the whole path from the
        // start.
        wallet.Grant(id, "TEST", Money.Credits(status.UnlockPriceAmount * milestones));
        game.RunUntil(status.HasEnoughUnlockCurrency);
        for (var i = 0; i < milestones; i++)
        {
            // Each skip is finished before the next is asked for, since every one starts from the
            // milestone that the last one reached.
            Assert.False(Await(game, service.RequestUnlock()).HasError());
        }

        // At the end of the path the state itself refuses both ways forward, and the messages name
        // the state and not the currency.
        Assert.Equal(BattlePassService.State.NoAdvanceable, status.CurrentState);
        Assert.True(status.BattlePassCompleted());
        Assert.StartsWith("[bp] Unable to unlock. The current state is NoAdvanceable", Await(game, service.RequestUnlock()).ResponseError?.ErrorMessage);
        Assert.StartsWith("[bp] Unable to advance. Current state: NoAdvanceable", Await(game, service.RequestAdvance()).ResponseError?.ErrorMessage);
    }

    [GameFact]
    public void Only_the_grant_of_the_premium_path_item_loads_the_pass_again_and_tells_of_the_golden_track()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IBattlePassService>();
        game.RunUntil(() => service.BattlePassStatus is not null && !Traveler.IsTraveling);
        var id = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var pass = service.BattlePassStatus!.ActiveBattlePass.BattlePass!;
        var (upgrades, loads) = (0, 0);
        service.UpdatedToPremium += () => upgrades++;
        service.Activated += () => loads++;
        // The server now holds the golden track, but the client learns of it only from a new load.
        // That PremiumPath stays false after the first grant shows that no load took place.
        game.Backend.Get<Database>().Execute($"UPDATE battle_pass_players SET premium = 1 WHERE account_id = {id}");

        // An item with any other id must be passed over. The run that follows gives a mistaken
        // reload the time to show itself.
        Grant(game, id, pass.IdPremiumPathItem + 1);
        game.Run(30);
        Assert.Equal((0, 0), (upgrades, loads));
        Assert.False(Progress(service).PremiumPath);

        Grant(game, id, pass.IdPremiumPathItem);
        game.RunUntil(() => upgrades == 1);
        // The one grant led to exactly one load, and the upgrade is told only once.
        Assert.Equal(1, loads);
        Assert.True(Progress(service).PremiumPath);

        // Once the golden track is the player's, a second grant of it changes nothing.
        Grant(game, id, pass.IdPremiumPathItem);
        game.Run(30);
        Assert.Equal((1, 1), (upgrades, loads));
    }

    /// <summary>
    /// Pushes the message of a granted item to the client and changes nothing else on the server,
    /// which is why the premium flag is set in the database beforehand.
    /// </summary>
    private static void Grant(Game game, long id, int item) => game.Backend.Get<Zone>().Push(id, "lobby.grantInventoryItems", new WireObject
    {
        ["addedItems"] = WireArray.Of([new WireObject { ["idItem"] = item, ["idInventoryItem"] = 0L }]),
    });

    private static UserBattlePassDto Progress(IBattlePassService service) => service.BattlePassStatus!.ActiveBattlePass.UserBattlePass!;

    /// <summary>
    /// Runs the game's frames until the task is done and only then reads the result, as the work
    /// behind it moves on with the frames.
    /// </summary>
    private static T Await<T>(Game game, FrameTask<T> task)
    {
        game.RunUntil(() => task.IsDone);
        return task.Result;
    }
}
