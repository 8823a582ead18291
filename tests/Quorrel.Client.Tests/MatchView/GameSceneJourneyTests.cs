/*
 * Plays whole matches through a launched client and checks what it shows against the state of the
 * backend's own objects. A test launches a game, enters a match through the play request or the
 * lobby's rooms, and then advances the game with RunUntil, Tap and TapWorld until a condition
 * holds. The helpers at the end cover entering a match and finding the player boxes; the ones in
 * between roll, find a tappable pawn and compare squares. Services come from the static
 * ActiveContainer and views from the static SceneObject, so both are looked up after Game.Launch.
 * The local player's box is expected first in the list that Boxes returns.
 */
using Quorrel.Application.ServerRequests;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using Quorrel.Harness;
using Game = Quorrel.Harness.Game;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;
using Quorrel.Platform.Native;
using GameMode = Quorrel.Match.GameMode;
using GameScene = Quorrel.Scenes.Game.GameScene;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.MatchView;

public class GameSceneJourneyTests
{
    /// <summary>
    /// EnterMatch puts Vevodiziv in its request for whatever room it is given, so the Ludo rows
    /// also prove that the selected mode follows the room and not the request.
    /// </summary>
    [GameTheory]
    [InlineData(GameMode.Vevodiziv, "two-vevodiziv-100", 2, "2players")]
    [InlineData(GameMode.Ludo, "two-ludo-100", 2, "2players")]
    [InlineData(GameMode.Vevodiziv, "four-vevodiziv-100", 4, "4players")]
    [InlineData(GameMode.Ludo, "four-ludo-100", 4, "4players")]
    public void Turns_played_by_tapping_the_dice_and_a_pawn_leave_every_drawn_pawn_where_the_server_has_it(GameMode mode, string room, int players, string kind)
    {
        using var game = Game.Launch();
        var entered = EnterMatch(game, room);

        Assert.Equal(mode, ActiveContainer.Get<IGameModeLoader>().SelectedGameMode);
        Assert.Equal([kind], entered);
        var boxes = Boxes();
        // The list of boxes is taken once, while IsEnabled is read afresh on each check, so the
        // wait sees the seats fill. A two-player match enables two of the boxes and leaves the
        // rest disabled.
        game.RunUntil(() => boxes.Count(box => box.IsEnabled) == players);
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        Assert.Equal(localId, boxes[0].KorvaneId);
        Assert.All(boxes.Where(box => box.IsEnabled), box => Assert.False(string.IsNullOrEmpty(box.NickName)));

        var main = (PlayerBoxMainPlayer)boxes[0];
        var moves = 0;
        // A roll may allow no move, so a turn can pass without counting. The loop gives up after
        // 16 turns and stops early at two moves.
        for (var turn = 0; turn < 16 && moves < 2; turn++)
        {
            WaitForTheLocalRoll(game, main);
            AssertPawnsStandWhereTheServerHasThem(game, localId);
            game.Tap("PlayerBox0/DiceButton");
            // Null means that the turn ended before a pawn could be tapped; the loop then goes on
            // to the next roll.
            if (RunUntilAPawnCanBeTapped(game, main) is { } pawn)
            {
                // A finger lands near the pawn, not on its centre.
                var before = ServerSquareOf(game, localId, pawn);
                game.TapWorld(pawn.Transform.Find("ClickCenter")!.Position + new Vector3(14, -16, 0));
                var input = SceneObject.FindFirst<BoardInput>()!;
                MovementIndicatorOnTarget? target = null;
                // Three things end this wait: a target is offered, the pawn has already moved
                // without one, or the turn is over. The condition also stores the target it finds,
                // so target stays null in the last two cases unless one shows in the same check.
                game.RunUntil(() => (target = input.SelectableObjects.OfType<MovementIndicatorOnTarget>().FirstOrDefault()) is not null
                    || ServerSquareOf(game, localId, pawn) != before || !main.IsTurnActive, limitSeconds: 30);
                if (target is not null)
                {
                    // Whichever target comes first will do, since the test asks for a changed
                    // square and not for a particular one.
                    game.TapWorld(target.ClickableAreas.Keys.First().Position);
                    game.RunUntil(() => ServerSquareOf(game, localId, pawn) != before, limitSeconds: 20);
                }

                // The server's square decides whether the move counts. A tap that led to nothing
                // before the turn ended adds 0.
                moves += ServerSquareOf(game, localId, pawn) != before ? 1 : 0;
            }
        }

        // Without this check the test would pass even if no tap had ever moved a pawn, because the
        // comparisons hold for pawns that stand still.
        Assert.True(moves > 0, "no move was chosen by tapping");
        // Waiting for the next own roll gives the last move and the other players' turns time to
        // be drawn before the final comparison.
        WaitForTheLocalRoll(game, main);
        AssertPawnsStandWhereTheServerHasThem(game, localId);
    }

    [GameFact]
    public void A_turn_of_the_players_own_vibrates_the_device_only_while_vibration_is_on()
    {
        using var game = Game.Launch();
        EnterMatch(game, "two-vevodiziv-100");
        var vibration = Quorrel.Support.KVPlugin.Instance.VibrationManager;
        var ownTurns = 0;
        // Counting starts once the match scene is up, so a turn that began before this line is not
        // in ownTurns.
        ActiveContainer.Get<ISignalBus>().Subscribe<Quorrel.Domain.Signals.Game.StartedTurnSignal>(signal => ownTurns += signal.IsLocalTurn ? 1 : 0);
        var boxes = Boxes();
        game.RunUntil(() => boxes.Count(box => box.IsEnabled) == 2);
        var main = (PlayerBoxMainPlayer)boxes[0];

        // A fresh install vibrates.
        Assert.True(vibration.IsEnabled());
        PlayUntilATurnOfTheirOwnStarts(game, main, () => ownTurns);
        // The upper bound leaves room for one request more than the turns counted, as from a turn
        // that began before the subscription.
        Assert.InRange(Vibration.Requests, ownTurns, ownTurns + 1);

        vibration.Toggle(false);
        // Both counts are taken after vibration is switched off, so that what follows is measured
        // from here.
        var (before, turnsBefore) = (Vibration.Requests, ownTurns);
        // The helper stops as soon as its count is above 0, so the earlier turns are subtracted.
        // With one turn behind, the plain count would end the wait at once, while the difference
        // stays 0 until the second turn starts.
        PlayUntilATurnOfTheirOwnStarts(game, main, () => ownTurns - turnsBefore);

        Assert.False(vibration.IsEnabled());
        Assert.False(Quorrel.Data.VibrationSettings.Instance.VibrationMode);
        // The count has to be unchanged although at least one more own turn has begun, which is
        // what ties the silence to the setting.
        Assert.Equal(before, Vibration.Requests);
    }

    /// <summary>Rolls and moves whenever the game asks for it, until a turn of the player's has begun.</summary>
    private static void PlayUntilATurnOfTheirOwnStarts(Game game, PlayerBoxMainPlayer main, Func<int> ownTurns) => game.RunUntil(
        () =>
        {
            // The condition itself does the playing: whenever it is checked it rolls if the dice
            // ask for it, or else taps the first pawn that can be tapped, and then reports whether
            // a turn has begun.
            if (main.IsArrowShown)
            {
                game.Tap("PlayerBox0/DiceButton");
            }
            else if (SceneObject.FindFirst<BoardInput>()?.SelectableObjects.OfType<PawnView>().FirstOrDefault(pawn => pawn.CanBeTapped) is { } pawn)
            {
                game.TapWorld(pawn.Transform.Find("ClickCenter")!.Position);
            }

            return ownTurns() > 0;
        },
        limitSeconds: 180);

    /// <summary>Until the dice ask for a tap; when the server has taken over the player's turns, the switch takes them back.</summary>
    private static void WaitForTheLocalRoll(Game game, PlayerBoxMainPlayer main)
    {
        // A tap on the switch does not bring the dice at once, so the loop waits again after it.
        // Four rounds without the arrow fail the test.
        for (var tries = 0; tries < 4; tries++)
        {
            // The pattern also covers a missing AutoMove, which simply does not match. The switch
            // counts when auto move is active and may be disabled by hand, since a tap would
            // otherwise achieve nothing.
            game.RunUntil(() => main.IsArrowShown || main.AutoMove is { IsAutoMoveActive: true, CanManuallyDisable: true }, limitSeconds: 120);
            if (main.IsArrowShown)
            {
                return;
            }

            game.Tap("AutoMove/AutoMoveButton");
        }

        Assert.Fail("the player never got the dice back");
    }

    /// <summary>
    /// Builds the backend's pawn id from the zone and id of the drawn pawn and asks the match for
    /// its square. The result is a tuple, so callers can compare two readings by value. The local
    /// player must be in a match, or the lookup throws.
    /// </summary>
    private static (int, int) ServerSquareOf(Game game, long localId, PawnView pawn)
    {
        var square = game.Backend.Get<MatchHall>().MatchOf(localId)!.Game.Position.SquareOf(new(pawn.Pawn.PawnId.Zone, pawn.Pawn.PawnId.Id));
        return (square.Zone, square.Position);
    }

    /// <summary>
    /// Returns the first tappable pawn, or null once the turn has ended without one. The condition
    /// writes to found while it waits, so the pawn returned is the one that ended the wait.
    /// </summary>
    private static PawnView? RunUntilAPawnCanBeTapped(Game game, PlayerBox main)
    {
        var input = SceneObject.FindFirst<BoardInput>()!;
        PawnView? found = null;
        game.RunUntil(() => (found = input.SelectableObjects.OfType<PawnView>().FirstOrDefault(pawn => pawn.CanBeTapped)) is not null || !main.IsTurnActive, limitSeconds: 30);
        return found;
    }

    /// <summary>
    /// Compares by zone and position, going through the server's pawns, so one that is not drawn
    /// fails with its own message. Two active views of the same pawn fail earlier, because
    /// ToDictionary rejects a repeated key.
    /// </summary>
    private static void AssertPawnsStandWhereTheServerHasThem(Game game, long localId)
    {
        var position = game.Backend.Get<MatchHall>().MatchOf(localId)!.Game.Position;
        var drawn = Pawns().ToDictionary(pawn => (pawn.Pawn.PawnId.Zone, pawn.Pawn.PawnId.Id), pawn => pawn.Pawn.SquareId);
        foreach (var pawn in position.Pawns)
        {
            var square = position.SquareOf(pawn);
            Assert.True(drawn.TryGetValue((pawn.Zone, pawn.Id), out var shown), $"pawn {pawn} is not drawn");
            Assert.Equal((square.Zone, square.Position), (shown.Zone, shown.ZonePosition));
        }
    }

    /// <summary>
    /// OfType drops the nulls of objects that have no PawnView. Inactive views are left out, so
    /// they can neither clash with an active one nor stand in for it.
    /// </summary>
    private static IEnumerable<PawnView> Pawns() =>
        SceneObject.All().Select(each => each.GetComponent<PawnView>()).OfType<PawnView>().Where(pawn => pawn.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Ordinal order by name puts PlayerBox0 first, and callers rely on that when they take index 0
    /// as the local player's box and cast it to PlayerBoxMainPlayer. Disabled boxes are included,
    /// so callers filter by IsEnabled.
    /// </summary>
    private static List<PlayerBox> Boxes() => [.. SceneObject.All().Select(each => each.GetComponent<PlayerBox>()).OfType<PlayerBox>()
        .Where(box => box.SceneObject.Name.StartsWith("PlayerBox", StringComparison.Ordinal)).OrderBy(box => box.SceneObject.Name, StringComparer.Ordinal)];

    /// <summary>
    /// The first re-roll costs 1 and the next is priced at 2. The second row expects the same
    /// prices in Arabic-Indic digits, as the locale writes them.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "1", "2")]
    [InlineData("ar-SA", "\u0661", "\u0662")]
    public void After_the_own_roll_a_re_roll_is_offered_at_its_price_and_a_tap_on_it_buys_the_next_roll(string locale, string first, string second)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var (boxes, main, localId, seat) = EnterTwoPlayerMatch(game);
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        WaitForTheLocalRoll(game, main);

        // Whose dice are live shows under them.
        Assert.True(main.diceGlows.TrueForAll(glow => glow.SceneObject.ActiveInHierarchy));
        Assert.DoesNotContain(boxes.Skip(1), box => box.diceGlows.Exists(glow => glow.SceneObject.ActiveInHierarchy));

        // The balance is read before the roll, so the later check covers both the roll, which must
        // be free, and the re-roll, which must cost exactly 1.
        var credits = wallet.Balance(localId, Quorrel.Backend.Economy.Currency.Credits);
        game.Tap("PlayerBox0/DiceButton");
        game.WaitFor("PlayerBox0/ReRollButton");
        Assert.Equal(first, game.TextOf("PlayerBox0/ReRoll/Price"));

        game.Tap("PlayerBox0/ReRollButton");
        // The server's count is awaited first and the button's disappearance second, so the
        // balance is compared after the purchase has been booked.
        game.RunUntil(() => seat.RerollsUsed == 1);
        game.WaitUntilGone("PlayerBox0/ReRollButton");

        Assert.Equal(credits - 1, wallet.Balance(localId, Quorrel.Backend.Economy.Currency.Credits));
        // The price label is read straight from the objects under the player's own box, at a point
        // where the button is known to have gone. It already holds the price of the following
        // re-roll.
        var price = SceneObject.All().First(each => each.Name == "Price" && each.Transform.IsChildOf(main.Transform)).GetComponent<CanvasText>()!;
        Assert.Equal(second, price.Text);
    }

    [GameFact]
    public void Entering_the_end_of_a_turn_that_the_server_still_plays_out_sends_no_end_of_turn_and_watches_it_in_auto_move()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        // No five, so no pawn leaves home: the server's roll for the absent player ends the turn at once.
        game.Backend.Get<Quorrel.Backend.Match.MatchDirector>().Stage(new Quorrel.Backend.Match.MatchScript { FirstZone = 0, Dice = [1, 2] });
        PointerMatch.PickRoom(game, new MatchPlan(Quorrel.Backend.Match.BoardGame.Vevodiziv));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var match = game.Backend.Get<MatchHall>().MatchOf(localId)!;
        var seat = match.SeatOf(localId)!;
        var machine = ActiveContainer.Get<IGameStateMachine>();

        // The turn runs out; the server rolls, finds no move and is about to close the turn.
        game.RunUntil(() => seat.IsAbsent && match.Game.Phase == Quorrel.Backend.Match.Phase.TurnOver && match.Game.TurnZone == seat.Zone, 60);
        // Puts the client out of step on purpose: it believes it is playing by hand while the
        // server has the seat as absent and the turn as over.
        ActiveContainer.Get<IAutoMoveDataTransport>().IsInAutoMove = false;
        machine.StateMachine.Change(machine.StatesProvider.EndTurnState).Forget();
        // Entering the end of the turn has to lead the client into auto move instead of leaving it
        // to close the turn itself.
        game.RunUntil(() => machine.StateMachine.CurrentState is AutoMoveState, 5);
        game.RunUntil(() => match.Game.TurnZone != seat.Zone, 10);

        // The turn was closed by the server alone, and the match follows it: the server still plays the next one.
        Assert.True(seat.IsAbsent);
        // Waits for the turn to come round to the same seat again, with the client still following
        // in auto move.
        game.RunUntil(() => match.Game.TurnZone == seat.Zone && machine.StateMachine.CurrentState is AutoMoveState, 60);
    }

    /// <summary>
    /// The server plays for the player and the switch shows; as the soak's player reaches for it, the match hands the seat back by
    /// itself, as one that loads again does, and the switch goes. The player goes on with the match at once.
    /// </summary>
    [GameFact]
    public void A_pointer_player_whose_switch_goes_as_it_reaches_for_it_goes_on_at_once()
    {
        using var game = Game.Launch();
        var (_, main, localId, seat) = EnterTwoPlayerMatch(game);
        game.RunUntil(() => main.AutoMove is { IsAutoMoveActive: true, CanManuallyDisable: true } && game.IsTappable("AutoMove/AutoMoveButton"), 120);
        // The fixed seed makes the player's random choices the same on each run.
        var player = new PointerPlayer(game, localId, new Random(1));

        ActiveContainer.Get<IManualAbsentRequest>().SendAsync(false).Forget();
        // Started just before Act and due a frame later, so the switch is still there when the
        // player begins to act.
        HideTheSwitchNextFrame().Forget();
        var reached = Clock.Time;
        var done = player.Act();

        Assert.NotEqual(PointerPlayer.TakeBack, done);
        // The player must notice the vanished switch within 1 on the game's clock and without
        // counting a time-out, rather than wait for a button that will not return.
        Assert.InRange(Clock.Time - reached, 0, 1);
        Assert.Equal(0, player.TimeOuts);
        game.RunUntil(() => !seat.IsAbsent, 5);

        // Runs up to the first await when called, so the signal is published in a later frame and
        // not inside the call.
        static async FrameTask HideTheSwitchNextFrame()
        {
            await FrameTask.NextFrame();
            ActiveContainer.Get<ISignalBus>().Publish(new Quorrel.Domain.Signals.Game.ChangeAutoMoveStateSignal { Activate = false });
        }
    }

    /// <summary>
    /// The Vevodiziv dice pair up as 2-2, 3-3 and 4-4, three doubles in a row. In Ludo the three
    /// sixes come after a 3 and a 1.
    /// </summary>
    [GameTheory]
    [InlineData(Quorrel.Backend.Match.BoardGame.Vevodiziv, new[] { 2, 2, 3, 3, 4, 4 }, "rolls three doubles")]
    [InlineData(Quorrel.Backend.Match.BoardGame.Ludo, new[] { 3, 1, 6, 6, 6 }, "rolls three sixes")]
    public void A_third_double_or_six_is_told_on_the_board_under_the_name_of_the_player_who_rolled_it(
        Quorrel.Backend.Match.BoardGame board, int[] dice, string told)
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        var layout = board == Quorrel.Backend.Match.BoardGame.Ludo ? Quorrel.Backend.Match.BoardLayout.Ludo : Quorrel.Backend.Match.BoardLayout.Vevodiziv;
        // With three Ludo pawns already at the goal, a single one is left to play the rolls.
        var pawns = board == Quorrel.Backend.Match.BoardGame.Ludo ? new[] { layout.Goal, layout.Goal, layout.Goal, 1 } : [1, -1, -1, -1];
        // The script is staged before the room is picked, so that the match starts with these dice
        // and pawns.
        game.Backend.Get<Quorrel.Backend.Match.MatchDirector>().Stage(new Quorrel.Backend.Match.MatchScript
        {
            FirstZone = 0,
            Dice = dice,
            Pawns = new Dictionary<int, int[]> { [0] = pawns, [2] = [-1, -1, -1, -1] },
        });
        PointerMatch.PickRoom(game, new MatchPlan(board));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var player = new PointerPlayer(game, localId, new Random(1));
        var main = Boxes()[0];

        string? message = null;
        // Each check lets the player act once and then searches the shown texts. The first match
        // is kept, so the message may vanish again without being lost.
        game.RunUntil(() =>
        {
            player.Act();
            message ??= game.Texts.FirstOrDefault(text => text.Contains(told, StringComparison.Ordinal));
            return message is not null;
        }, 120);

        // The name is read here and not when the box was fetched, by which time the seat has been
        // filled.
        Assert.Contains(main.NickName, message, StringComparison.Ordinal);
    }

    [GameFact]
    public void The_dice_and_pawns_that_the_player_wears_are_kept_for_the_players_seat()
    {
        using var game = Game.Launch();
        EnterMatch(game, "two-vevodiziv-100");
        game.RunUntil(() => Boxes().Count(box => box.IsEnabled) == 2);
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        var worn = game.Backend.Get<Quorrel.Backend.Inventory.PlayerInventory>().Worn(localId).ToDictionary(item => item.Collection, item => item.Skin);

        // A new player wears the starter die and pawns; the bot wears nothing, so its seat keeps the default skins.
        var equipped = ActiveContainer.Get<Quorrel.Domain.GameFramework.IPlayersEquippedItemsProvider>();
        // Single also asserts that exactly one other box is enabled, so bots is the zone of the
        // only opponent.
        var (mine, bots) = (Boxes()[0].PlayerZone, Boxes().Single(box => box.IsEnabled && box != Boxes()[0]).PlayerZone);
        // The slash makes the whole last segment count: a skin 5 would otherwise also match an
        // address ending in 15. Collection 3 holds the die and collection 1 the pawns.
        Assert.EndsWith("/" + worn[3], equipped.GetDiceUrlForPlayer(mine));
        Assert.EndsWith("/" + worn[1], equipped.GetPawnUrlForPlayer(mine));
        Assert.Equal((null, null), (equipped.GetDiceUrlForPlayer(bots), equipped.GetPawnUrlForPlayer(bots)));
    }

    [GameFact]
    public void A_quick_message_chosen_by_the_bubble_button_appears_over_the_senders_own_box_clear_of_its_pets_chip()
    {
        using var game = Game.Launch();
        OpenQuickChat(game);
        game.Tap("QuickText");

        game.WaitFor("PlayerBox0/TextBubble");
        // Checked after the sender's bubble is up, so a bubble on the wrong box would have had its
        // chance to show.
        Assert.False(game.IsShown("PlayerBox1/TextBubble"));
        var chip = game.LaidOutRectOf("PlayerBox0/SkillIcon");
        // Face and tail are measured separately, since either could cover the chip while the other
        // stays clear.
        Assert.False(game.LaidOutRectOf("PlayerBox0/TextBubble/Face").Overlaps(chip));
        Assert.False(game.LaidOutRectOf("PlayerBox0/TextBubble/Tail").Overlaps(chip));
    }

    [GameFact]
    public void The_quick_chat_offers_each_phrase_once_and_its_own_button_closes_it_again()
    {
        using var game = Game.Launch();
        OpenQuickChat(game);
        game.Run(1);

        var phrases = SceneObject.FindFirst<Quorrel.Chat.InstantChatPopup>()!.MessageButtons.Select(button => button.buttonText!.Text).ToList();
        // An empty list equals its own distinct list, so the next check would prove nothing
        // without this one.
        Assert.NotEmpty(phrases);
        // Distinct keeps the first of each phrase in order, so the lists are equal exactly when no
        // phrase repeats.
        Assert.Equal(phrases.Distinct().ToList(), phrases);
        var popup = SceneObject.FindFirst<Quorrel.Chat.InstantChatPopup>()!;
        // Inactive buttons are searched as well, so a hidden close button would fail too.
        Assert.DoesNotContain(popup.GetComponentsInChildren<Quorrel.UI.Button>(includeInactive: true), button => button.SceneObject.Name.Contains("Close", StringComparison.Ordinal));

        game.Tap("QuickChatButton");
        game.WaitUntilGone("InstantChatPopup/Panel");
        // Opening it once more shows that the button closed the popup without making it unusable.
        game.Tap("QuickChatButton");
        game.WaitFor("InstantChatPopup/Panel");
    }

    [GameFact]
    public void The_quick_chat_shows_the_pictures_of_its_stickers()
    {
        using var game = Game.Launch();
        OpenQuickChat(game);
        // Gives the stickers' pictures time to arrive before they are inspected.
        game.Run(3);

        var stickers = SceneObject.FindAll<Quorrel.Chat.InstantEmoji>();
        Assert.Equal(6, stickers.Length);
        Assert.All(stickers, sticker =>
        {
            Assert.True(sticker.remoteImage!.Transform.IsChildOf(sticker.Transform), "The sticker's picture is another's.");
            // A missing RemoteChild yields null here and fails in the same way as a missing
            // sprite.
            Assert.NotNull(sticker.remoteImage.RemoteChild?.Sprite);
        });
    }

    [GameFact]
    public void Leaving_a_match_takes_the_player_back_to_the_lobby_and_ends_the_matchs_own_services()
    {
        using var game = Game.Launch();
        EnterMatch(game, "two-ludo-100");
        // Subscribed before the exit request goes out, so that a second leave signal would be
        // counted as well as the first.
        var left = 0;
        ActiveContainer.Get<ISignalBus>().Subscribe<Quorrel.Application.Signals.GameplayLeaveSignal>(_ => left++);
        game.RunUntil(() => Boxes().Count(box => box.IsEnabled) == 2);

        ActiveContainer.Get<IExitGameRequest>().SendAsync(false).Forget();
        // Both conditions are needed: the lobby may already be the current scene while the travel
        // to it is still under way.
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        Assert.Equal(1, left);
        Assert.Null(ActiveContainer.Get<IGameModeLoader>().GetGameModeProvider().CurrentGameMode);
    }

    [GameFact]
    public void A_match_that_ended_while_the_connection_was_away_takes_the_player_back_to_its_room_for_the_results()
    {
        using var game = Game.Launch();
        EnterMatch(game, "two-ludo-100");
        // Kept because the player returns to a scene of the same type; the reference is what tells
        // the new one from the old.
        var first = GameController.GetCurrentScene();
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();

        // Back from the cut, the server still has the player in the match's room, and its status says that the match is over.
        ActiveContainer.Get<Quorrel.Application.DataProviders.IStatusProvider>().OnStatusReceived(new Quorrel.Domain.Models.GameStatus("{\"state\":\"FINISH\"}"));
        Traveler.TravelToScene(TravelConfig.Default(GameStateMachine.RecoveredConnectionScene));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene again && !ReferenceEquals(again, first) && !Traveler.IsTraveling);

        // Leaves time for an unwanted exit to happen, so that the checks below do not pass merely
        // by being early.
        game.Run(2);
        // Nothing asked to leave the match, which would have given up the results.
        Assert.IsType<GameScene>(GameController.GetCurrentScene());
        // A missing client or room gives null, which fails the assertion just as false does.
        Assert.True(KorvaneLib.GameClient.Current?.GetLastJoinedRoom()?.IsGame);
        Assert.NotNull(game.Backend.Get<MatchHall>().MatchOf(localId));
    }

    /// <summary>Enters a two-player Vevodiziv match and waits for both boxes to fill: the boxes, the player's own, and its seat.</summary>
    private static (List<PlayerBox> Boxes, PlayerBoxMainPlayer Main, long LocalId, Quorrel.Backend.Match.Seat Seat) EnterTwoPlayerMatch(Game game)
    {
        EnterMatch(game, "two-vevodiziv-100");
        var boxes = Boxes();
        game.RunUntil(() => boxes.Count(box => box.IsEnabled) == 2);
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        // The seat is the backend's live object, so tests can watch it change. The cast fails if
        // the first box is not the player's own kind.
        return (boxes, (PlayerBoxMainPlayer)boxes[0], localId, game.Backend.Get<MatchHall>().MatchOf(localId)!.SeatOf(localId)!);
    }

    /// <summary>Enters a two-player Vevodiziv match and, once both boxes are filled and the shield has gone, opens the quick chat.</summary>
    private static void OpenQuickChat(Game game)
    {
        EnterMatch(game, "two-vevodiziv-100");
        game.RunUntil(() => Boxes().Count(box => box.IsEnabled) == 2);
        game.WaitUntilGone("Shield");
        game.Tap("QuickChatButton");
    }

    /// <returns>The kinds of match that the game scene announced, as analytics hear them.</returns>
    private static List<string> EnterMatch(Game game, string room)
    {
        game.SignInAsGuest();
        var entered = new List<string>();
        // The subscription precedes the play request, so the signal sent on entering cannot be
        // missed.
        ActiveContainer.Get<ISignalBus>().Subscribe<Quorrel.Application.Signals.GameplayEnterSignal>(signal => entered.Add(signal.Mode));
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        // The subscription stays in place, so the returned list keeps growing if the signal comes
        // again after this returns.
        return entered;
    }
}
