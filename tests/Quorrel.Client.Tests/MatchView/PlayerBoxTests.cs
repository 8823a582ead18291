/*
 * Exercises a player's seat box on a bare staged engine, without a server or a real game scene. A
 * test opens one or two boxes, seats a player in each, enables them and then runs the engine,
 * because parts of the drawing and the reaction to signals come with later frames. Open comes
 * before Seat, and Seat before Enable. Boxes of one test share the signal bus in ActiveContainer,
 * so each has to pick out the notices that concern its own player.
 */
using System.Collections;
using Korvane.SDK.Services.Chat;
using Korvane.SDK.Scripts.Core.UI.Chat;
using Quorrel.Content;
using Quorrel.Content.MatchView;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.MatchView;

public class PlayerBoxTests
{
    /// <summary>
    /// Zone 2 with partner 0 is team A although the box's own zone is not 0, because the pair
    /// contains zone 0; zones 1 and 3 make team B in either order. A negative partner means there
    /// is none: zone 0 with partner -1 would be in A's pair by its own zone, yet shows neither
    /// marker.
    /// </summary>
    [GameTheory]
    [InlineData(0, 2, true, false)]
    [InlineData(2, 0, true, false)]
    [InlineData(1, 3, false, true)]
    [InlineData(3, 1, false, true)]
    [InlineData(1, -3, false, false)]
    [InlineData(0, -1, false, false)]
    public void The_pair_that_holds_zone_0_is_team_a_and_a_player_without_a_partner_shows_no_marker(int zone, int partner, bool a, bool b)
    {
        using var engine = Game.Stage().StartServices();
        var box = Open(engine, index: 1);

        Seat(box, zone, 200 + zone, partner);
        box.Enable();

        // Find has to reach inactive children too, since a marker that is switched off is still
        // looked up here.
        Assert.Equal((a, b), (box.SceneObject.Transform.Find("Avatar/TeamA")!.SceneObject.ActiveSelf, box.SceneObject.Transform.Find("Avatar/TeamB")!.SceneObject.ActiveSelf));
    }

    [GameFact]
    public void A_box_is_drawn_and_announced_once_for_its_player_a_second_enable_changes_nothing_and_the_next_player_gets_their_own_name()
    {
        using var engine = Game.Stage().StartServices();
        var box = Open(engine, index: 0);
        var announced = new List<(int, long)>();
        // Subscribed before the box is seated and enabled, so an announcement made at any moment
        // is caught; a list rather than a flag lets a duplicate show.
        ActiveContainer.Get<ISignalBus>().Subscribe<PlayerBoxCreatedSignal>(signal => announced.Add((signal.PlayerZone, signal.PlayerId)));
        Seat(box, zone: 2, id: 202);

        Assert.True(box.Enable());
        // Enable reports whether it changed anything, so false here means the box was already on.
        Assert.False(box.Enable());
        engine.Run(1);

        Assert.Equal([(2, 202L)], announced);
        Assert.Equal("Player 2", box.SceneObject.Transform.Find("NameContainer/Nickname")!.GetComponent<CanvasText>()!.Text);
        Assert.Equal(Tone.Zone(2).Light, box.SceneObject.Transform.Find("NameContainer/Nickname")!.GetComponent<CanvasText>()!.Color);
        box.Disable();
        // Disabling also forgets the seat: the zone goes back to -1 and the whole box is hidden,
        // which lets it be seated again below.
        Assert.Equal((-1, false), (box.PlayerZone, box.SceneObject.ActiveSelf));

        // With no profile to be had, the next player's own name replaces the previous one.
        Seat(box, zone: 3, id: 203);
        box.Enable();
        engine.Run(1);
        Assert.Equal("Player 3", box.SceneObject.Transform.Find("NameContainer/Nickname")!.GetComponent<CanvasText>()!.Text);
    }

    [GameFact]
    public void A_re_roll_notice_rolls_and_holds_only_the_box_of_the_player_who_sent_it()
    {
        using var engine = Game.Stage().StartServices();
        // Both boxes get the same turn and the same ten-second timer, so the sender of the notice
        // is the difference that decides which ring stops.
        var (mine, theirs) = (Open(engine, index: 0), Open(engine, index: 1));
        Seat(mine, zone: 0, id: 100);
        Seat(theirs, zone: 1, id: 201);
        mine.Enable();
        theirs.Enable();
        engine.Run(1);
        mine.StartTurn();
        theirs.StartTurn();
        mine.StartTimer(10);
        theirs.StartTimer(10);
        engine.Run(1);

        ActiveContainer.Get<ISignalBus>().Publish(new GameplayLogicMessageReceivedSignal { MessageItem = Logic(201, "IsReRolling") });
        // One step lets the notice be handled before the rings are read; otherwise the frame in
        // which the hold begins would count as movement.
        engine.Step();
        var before = (Ring(mine).FillAmount, Ring(theirs).FillAmount);
        engine.Run(1);

        Assert.True(Ring(mine).FillAmount < before.Item1, "the local player's countdown was held by another player's re-roll");
        // Exact equality is meant: a held ring must not move at all during the second, while the
        // other one has to fall.
        Assert.Equal(before.Item2, Ring(theirs).FillAmount);
    }

    [GameFact]
    public void In_ludo_the_dice_stack_takes_the_names_place_only_once_the_name_has_its_colour_and_only_while_it_holds_dice()
    {
        using var engine = Game.Stage().StartServices();
        var box = Open(engine, index: 1, GameMode.Ludo);
        Seat(box, zone: 3, id: 203);
        box.Enable();
        box.StartTurn();
        // The stack starts hidden, so the search must include inactive objects.
        var stack = box.GetComponentInChildren<Quorrel.Pawns.DiceStackView>(includeInactive: true)!.SceneObject;
        var name = box.SceneObject.Transform.Find("NameContainer")!.SceneObject;
        var shownAtOnce = stack.ActiveSelf;
        // Raises the stack's update by hand with fresh dice, lets one frame pass and returns
        // whether the name is still showing.
        var refill = (int[] values) =>
        {
            ActiveContainer.Get<IDiceStack>().DiceUpdated!([.. values.Select(value => (Quorrel.Domain.Models.IDice)new Die(value))]);
            engine.Step();
            return name.ActiveSelf;
        };

        // The stack is not there in the frame the turn starts, but it is after 0.2 seconds; being
        // still empty, it must leave the name visible.
        engine.Run(0.2);

        Assert.False(shownAtOnce);
        Assert.True(stack.ActiveSelf);
        Assert.True(name.ActiveSelf, "the name was hidden behind an empty stack");
        // False means hidden: the first die already displaces the name, and a second one keeps it
        // hidden.
        Assert.Equal((false, false), (refill([4]), refill([4, 2])));
        // The dice get half a second to come to rest before their rectangles are measured.
        engine.Run(0.5);
        var place = Rect(name.Transform);
        var dice = stack.GetComponentsInChildren<Quorrel.Pawns.StackedDie>().Select(die => Rect(die.Transform)).ToList();
        Assert.All(dice, die => Assert.True(place.Contains(die.Center), $"a stacked die {die} outside the name's place {place}"));
        // The row is centred as a whole: the midpoint between its leftmost and rightmost edges may
        // differ from the name's centre by at most 1.
        Assert.Equal(place.Center.X, (dice.Min(die => die.Min.X) + dice.Max(die => die.Max.X)) / 2, 1f);
        Assert.True(refill([]));
        // Filled again so that the name is hidden once more, and its return below is due to the
        // end of the turn and not to an empty stack.
        refill([6]);
        box.EndTurn();
        Assert.Equal((false, true), (stack.ActiveSelf, name.ActiveSelf));
    }

    /// <summary>
    /// Builds the match's container on the first call of a test and skips that on the next, so in a
    /// test with two boxes the mode of the second call reaches the template alone. The closing step
    /// gives the new box a frame before it is used.
    /// </summary>
    private static PlayerBox Open(TestEngine engine, int index, GameMode mode = GameMode.Vevodiziv)
    {
        var loader = ActiveContainer.Get<IGameModeLoader>();
        if (loader.GetGameModeProvider().CurrentGameMode is null)
        {
            // The match's own container, as the game scene builds it.
            loader.SelectedGameMode = mode;
            loader.GetGameModeProvider().Init();
            ActiveContainer.Get<Quorrel.Application.DataProviders.IStatusProvider>().OnStatusReceived(new Quorrel.Domain.Models.GameStatus("{\"playerTurnZone\":1}"));
        }

        var hud = Kit.Screen("Hud");
        var box = PlayerBoxTemplate.Build(index, mode, mirrored: false);
        hud.AddChild(box.SceneObject);
        engine.Step();
        return box;
    }

    /// <summary>
    /// The nickname follows from the zone, so zone 2 is expected to read "Player 2". The default
    /// partner is negative, which leaves the player without a team.
    /// </summary>
    private static void Seat(PlayerBox box, int zone, long id, int partner = -3) =>
        box.SetPlayerInfo(new PlayerStatusDataWrapper(new Hashtable { ["position"] = (byte)zone, ["kvId"] = id }) { NickName = $"Player {zone}" }, partner, null);

    /// <summary>
    /// A die with nothing but a value; it reports itself as unused, so the stack is never told that
    /// one has been spent.
    /// </summary>
    private sealed record Die(int Value) : Quorrel.Domain.Models.IDice
    {
        public bool Used => false;
    }

    private static Rect Rect(Transform transform) => ((RectTransform)transform).WorldRect;

    private static CountdownTimerView Ring(PlayerBox box) => box.GetComponentInChildren<CountdownTimerView>()!;

    private static ChatMessageItemGameplayLogic Logic(long sender, string text) => new(new Hashtable { ["senderId"] = sender, ["message"] = text }, null);
}
