/*
 * Drives pet rewards from the server's room variable to the signals and the figure on the board.
 * Grant sends a status, the controller gathers what is new in it, and Moved ends a movement, upon
 * which a MovementRewardsSignal may land in the shown list. The last test skips the controller and
 * publishes that signal itself, to watch the pet's animation states. The container is pushed in
 * the constructor, and a controller must be created before the grants it is meant to show.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.Pets;
using static Quorrel.Pets.CurrencyParser;

namespace Quorrel.Client.Tests.Pets;

/// <summary>What the server's pet grants become on the board: one showing after each of the owner's movements, counting on.</summary>
public sealed class PetRewardsInMatchTests : IDisposable
{
    private const long Owner = 42;
    private readonly TestEngine engine = new();
    private readonly List<MovementRewardsSignal> shown = [];
    private readonly Pet pet = new() { Uid = "ember", Path = "graphicsResources/mobile/glimmerdeck/pets/ember" };
    /// <summary>
    /// Keeps growing through a test, because each status repeats the earlier grants; the controller
    /// has to tell new ones from those already counted.
    /// </summary>
    private readonly List<string> grants = [];

    public PetRewardsInMatchTests()
    {
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IPetStatusProvider, PetStatusProvider>()
            .Add<IRewardsDuringTurnController, RewardsDuringTurnController>()
            .Add<IRewardsDuringTurnControllerFactory, RewardsDuringTurnControllerFactory>()
            .Add<IStateMachine, StateMachine>()
            .Add<IPetStatesProvider, PetStatesProvider>()
            .Add<IPetStateMachine, PetStateMachine>()
            .Add<IBoardPetStatesController, BoardPetStatesController>()
            .Add<IBoardPetStatesControllerFactory, BoardPetStatesControllerFactory>()
            .Add<Quorrel.Inventory.IPetSkeletonProvider, Quorrel.Inventory.PetSkeletonProvider>()
            .Create()));
        // Subscribed here, so that a showing made at any point of a test is recorded.
        Bus.Subscribe<MovementRewardsSignal>(shown.Add);
    }

    private static ISignalBus Bus => ActiveContainer.Get<ISignalBus>();

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void Grants_wait_for_the_owners_movement_then_show_together_counting_on_from_what_was_shown()
    {
        // Granted before the pet reached the board: never shown, but counted as shown.
        Grant("""{"rewards":[{"currency":"COINS","base":0,"total":4.5}]}""");
        var controller = Controller();

        Grant("""{"rewards":[{"currency":"COINS","base":0,"total":10.5}]}""");
        Grant("""{"rewards":[{"currency":"CREDITS","base":0,"total":2.5},{"currency":"COINS","base":1,"total":3.5}]}""");
        // A movement in another zone neither shows the waiting grants nor uses them up.
        Moved(zone: 1);
        Assert.Empty(shown);
        Moved(zone: 2);

        var first = Assert.Single(shown);
        Assert.Same(pet, first.Pet);
        Assert.Equal(2, first.Zone);
        Assert.Equal(2, first.Rewards.Length);
        // A grant adds its total less its base. Coins start at the 4.5 counted earlier: 4.5 + 10.5
        // + (3.5 - 1) = 17.5. Credits have no earlier grant, so they start at 0.
        Assert.Equal([Step(ParsedCurrency.Coins, 4.5, 17.5), Step(ParsedCurrency.Credits, 0, 2.5)], first.Steps);

        Grant("""{"rewards":[{"currency":"COINS","base":0,"total":5.5}]}""");
        Moved(zone: 2);
        // Nothing was granted since the last movement, so this one adds no showing and the count
        // stays at 2.
        Moved(zone: 2);
        Assert.Equal(2, shown.Count);
        Assert.Equal([Step(ParsedCurrency.Coins, 17.5, 23)], shown[1].Steps);
        controller.Dispose();
    }

    [GameFact]
    public void A_free_re_roll_counts_apart_and_a_grant_without_anything_still_makes_the_pet_cheer()
    {
        var controller = Controller();
        Grant("""{"inGameRewards":[{"type":"free_reroll","amount":1}]}""");
        // Brings no reward of either kind, so it adds no step, yet it counts among the two Rewards
        // below.
        Grant("""{"trigger":"KILL"}""");
        Moved(zone: 2);
        // The type is read without regard to case, so this re-roll goes on from 1 to 2. The type
        // "7" becomes None and keeps its own count, from 0 to 9.
        Grant("""{"inGameRewards":[{"type":"FREE_REROLL","amount":1},{"type":"7","amount":9}]}""");
        Moved(zone: 2);

        Assert.Equal([new PetRewardStep(PetRewardType.InGame, ParsedCurrency.Unknown, PetInGameRewardType.Free_Reroll, 1, 0, 1)], shown[0].Steps);
        Assert.Equal(2, shown[0].Rewards.Length);
        Assert.Equal(
            [
                new PetRewardStep(PetRewardType.InGame, ParsedCurrency.Unknown, PetInGameRewardType.Free_Reroll, 1, 1, 2),
                new PetRewardStep(PetRewardType.InGame, ParsedCurrency.Unknown, PetInGameRewardType.None, 9, 0, 9),
            ],
            shown[1].Steps);
        controller.Dispose();
    }

    [GameFact]
    public void The_board_pet_cheers_for_its_own_rewards_only_again_on_each_and_idles_after()
    {
        var figure = ActiveContainer.Instantiate(Content.MatchView.BoardPetTemplates.Definition.Pets![0].Template).GetComponent<BoardPet>()!;

        // Only the states are at stake here, not whose pet is announced.
        figure.GetComponent<ClipPlayer>()!.DestroyNow();
        // Zone 2 is also the key under which the skeleton provider hands out this figure's
        // skeleton.
        figure.Configure(pet, 2, Owner);
        var skeleton = figure.skeletonAnimation!;
        engine.Step();
        Assert.Equal("IDLESTATE", skeleton.Tracks.CurrentName);
        Assert.Same(skeleton.SceneObject, ActiveContainer.Get<Quorrel.Inventory.IPetSkeletonProvider>().GetPet(2));

        // Two signals that must not start a cheer: one for another pet, and one for this pet with
        // no rewards.
        Bus.Publish(new MovementRewardsSignal { Pet = new Pet { Uid = "gale" }, Rewards = [new PetGrantedReward()] });
        Bus.Publish(new MovementRewardsSignal { Pet = pet, Rewards = [] });
        engine.Step();
        Assert.Equal("IDLESTATE", skeleton.Tracks.CurrentName);

        Bus.Publish(new MovementRewardsSignal { Pet = pet, Rewards = [new PetGrantedReward()] });
        engine.Run(0.4);
        // Comes 0.4 s into the first cheer. The pet still cheers 0.4 s after it and is idle 0.8 s
        // after it, so the cheer is timed from the latest reward.
        Bus.Publish(new MovementRewardsSignal { Pet = pet, Rewards = [new PetGrantedReward()] });
        engine.Run(0.4);
        Assert.Equal("BONUSSTATE", skeleton.Tracks.CurrentName);
        engine.Run(0.4);
        Assert.Equal("IDLESTATE", skeleton.Tracks.CurrentName);

        figure.SceneObject.Destroy();
        // The step lets the destruction take effect before the provider is asked; a destroyed
        // figure must not stay registered for its zone.
        engine.Step();
        Assert.Null(ActiveContainer.Get<Quorrel.Inventory.IPetSkeletonProvider>().GetPet(2));
    }

    private static PetRewardStep Step(ParsedCurrency currency, double previous, double next) =>
        new(PetRewardType.Currency, currency, PetInGameRewardType.None, next - previous, previous, next);

    /// <summary>
    /// Binds the controller to zone 2 and the owner's id. Grants sent before this call become its
    /// starting totals.
    /// </summary>
    private IRewardsDuringTurnController Controller() =>
        ActiveContainer.Get<IRewardsDuringTurnControllerFactory>().Create(new RewardsDuringTurnControllerData(pet, 2, Owner));

    /// <summary>
    /// Sends the whole list again with the new grant at its end. Player 7's 99 coins come along in
    /// each status, so a controller that read the wrong player would show them in its totals.
    /// </summary>
    private void Grant(string grant)
    {
        grants.Add(grant);
        var status = "{\"" + Owner + "\":{\"petGrantedRewards\":[" + string.Join(',', grants) + "]},"
            + "\"7\":{\"petGrantedRewards\":[{\"rewards\":[{\"currency\":\"COINS\",\"total\":99}]}]}}";
        ActiveContainer.Get<IPetStatusProvider>().UpdatePetStatus(new PetStatusRoomVariable(WireObject.FromJson(status)));
    }

    /// <summary>
    /// The zone is spliced into the pawn's JSON; whose movement it was is read from there, as the
    /// movement itself is empty.
    /// </summary>
    private static void Moved(int zone) => Bus.Publish(new FinishedMovementSignal
    {
        Pawn = new Pawn("""{"pawnId":{"id":0,"zone":""" + zone + "}}"),
        Movement = new Movement("{}"),
    });
}
