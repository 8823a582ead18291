/*
 * Checks the dice of a turn, the stack of collected dice and the price on the re-roll offer. The
 * roll test follows a turn from floating dice through a tap and the server's result to the
 * finished signal, with engine time run between the steps. The stack and offer tests feed a view
 * its data directly or through a provider and read back the sprites and text it shows. The records
 * at the end supply the smallest player and dice data these need.
 */
using KorvaneLib.Core;
using Quorrel.Application.DataProviders;
using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Match;

public class DiceTests
{
    /// <summary>
    /// A tap sets the dice rolling when they are the local player's and leaves them floating
    /// otherwise. Either way a received result is played out and announced once.
    /// </summary>
    [GameTheory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    public void Only_the_players_own_dice_answer_a_tap_and_every_roll_ends_its_tumble_before_it_is_announced(
        bool mine, int rolled)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        stage.SetTurn(mine ? 0 : 1);
        var dice = ActiveContainer.Instantiate(PackagedResources.Load<Template>("Match/Dice/Vevodiziv")!).GetComponent<DiceRollManager>()!;
        var finished = 0;
        stage.Signals.Subscribe<FinishedDiceAnimationSignal>(_ => finished++);
        engine.Step();
        dice.IsMainPlayer = mine;
        dice.SetPlayerZone(mine ? 0 : 1);
        dice.StartTurn();
        engine.Step(2);
        var views = dice.GetComponentsInChildren<DiceBehaviour>();
        var floated = views.All(die => die.CurrentState == DiceBehaviour.States.Floating);

        dice.ClickRollDicesAsLocalPlayer();
        // Read straight after the tap, before any frame runs, so it shows the tap's own effect.
        var tapped = views[0].CurrentState;
        engine.Run(0.2);
        // The range takes the first 2 or 3 of 6, 4, 1. With three values the two dice are expected
        // to show the last two, 4 and 1.
        stage.Signals.Publish(new RolledDiceResultReceivedSignal { PlayerZone = mine ? 0 : 1, DiceRoll = Roll(new[] { 6, 4, 1 }[..rolled]) });
        engine.Run(0.3);
        // No finish may be announced 0.3 seconds after the result; exactly one must have come 0.6
        // seconds later.
        var early = finished;
        engine.Run(0.6);

        Assert.True(floated);
        Assert.Equal(rolled == 3 ? [4, 1] : [6, 4], views.Select(die => die.CurrentValue));
        Assert.Equal(mine ? DiceBehaviour.States.RollingLoop : DiceBehaviour.States.Floating, tapped);
        Assert.Equal((0, 1), (early, finished));
    }

    /// <summary>
    /// The numbers in shown are places in the list, newest highest. With 11 dice, places 11 to 3
    /// fill the nine visible slots and the text reads +2; with 4 there is no such text.
    /// </summary>
    [GameTheory]
    [InlineData(4, new[] { 4, 3, 2, 1 }, false)]
    [InlineData(11, new[] { 11, 10, 9, 8, 7, 6, 5, 4, 3 }, true)]
    public void A_dice_stack_shows_its_newest_dice_first_and_counts_those_beyond_nine(int count, int[] shown, bool overflows)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        var canvas = RectTransform.Create("Canvas").SceneObject.Add<Canvas>();
        var view = ActiveContainer.Instantiate(PackagedResources.Load<Template>("Match/Dice/Stack")!, canvas.Transform).GetComponent<DiceStackView>()!;

        // Values cycle through 2 to 6 and then 1, so neighbouring dice differ and a wrong order
        // shows in the sprite names.
        view.DiceUpdated([.. Enumerable.Range(1, count).Select(i => (IDice)new Die(i % 6 + 1))]);
        engine.Step();

        Assert.Equal(shown.Select(i => $"die-{i % 6 + 1}"), view.StackedDice.Select(die => die.GetComponent<CanvasImage>()!.Sprite!.Name));
        Assert.Equal(overflows, view.GetComponentsInChildren<CanvasText>().Any(text => text.SceneObject.ActiveInHierarchy && text.Text == $"+{count - 9}"));
        _ = stage;
    }

    /// <summary>
    /// The re-roll offer shows its price once the match's players have come. A match left before then (the game sent back to the
    /// lobby, or started again) takes the offer down with its board, and the players who come later find nothing left to price.
    /// </summary>
    [GameTheory]
    [InlineData(false, "10")]
    [InlineData(true, "0")]
    public void The_re_roll_offer_shows_its_price_once_the_players_are_seated_unless_it_was_taken_down_before(bool leftBefore, string label)
    {
        using var engine = new TestEngine();
        // The offer gets a container with just the services listed, and no board is opened.
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IReRollStateProvider, ReRollStateProvider>()
            .Add<IPlayersProvider, PlayersProvider>()
            .Add<IConfigProvider, ConfigProvider>()
            .Add<Quorrel.Data.IFeatureService, Quorrel.Data.FeatureService>()
            .Create()));
        var root = new SceneObject("ReRoll");
        var currency = root.AddChild("Currency");
        var price = currency.AddChild(RectTransform.Create("Price").SceneObject).Add<CanvasText>();
        var offer = root.Add(new ReRollManager { currencyContainer = currency, textPrice = price });
        offer.SetPlayerZone(0);
        engine.Step();

        // The game starts before any player is known, so the offer has to wait for the players.
        ActiveContainer.Get<ISignalBus>().Publish(new StartedGameSignal());
        engine.Step(2);
        if (leftBefore)
            root.Destroy();
        // Lets the destruction take effect before the players arrive.
        engine.Step();
        ActiveContainer.Get<IPlayersProvider>().OnPlayersReceived([new Seated(0, [10, 20])], 0, default);
        engine.Step(2);

        // Zone 0's prices are 10 and 20 and its current re-roll is 0, so the first price, 10, is
        // shown. A destroyed offer leaves the label at 0.
        Assert.Equal(label, price.Text);
    }

    /// <summary>
    /// One record plays the player, its dice container and its re-roll info, so the properties that
    /// lead from one to the next return the record itself.
    /// </summary>
    private sealed record Seated(int Zone, int[] Prices) : IPlayer, IDiceContainer, IReRollInfo
    {
        public List<IPawn> Pawns => [];

        public IPawn? LastMovedPawn => null;

        public IDiceContainer? DiceContainer => this;

        public int PartnerZone => -1;

        public IDiceRolls? PendingDiceRoll => null;

        public IDiceRoll? CurrentDiceRoll => null;

        public IReRollInfo? ReRollInfo => this;

        public int[]? RerollPrices => Prices;

        public int CurrentReroll => 0;
    }

    /// <summary>
    /// Builds the JSON that DiceRoll reads. For 6 and 4 it is
    /// {"dices":[{"diceValue":6,"used":false},{"diceValue":4,"used":false}]}.
    /// </summary>
    private static DiceRoll Roll(int[] values) =>
        new($"{{\"dices\":[{string.Join(',', values.Select(value => $"{{\"diceValue\":{value},\"used\":false}}"))}]}}");

    private sealed record Die(int Value) : IDice
    {
        public bool Used => false;
    }
}
