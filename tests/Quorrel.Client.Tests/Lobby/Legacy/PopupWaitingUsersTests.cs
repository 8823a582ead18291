/*
 * Drives PopupWaitingUsers in a running game and checks what its scene objects then show. Open
 * enters the older lobby, opens the popup through the current scene and returns it once it has had
 * a second to settle. The tests then hand it players built by Seated and read the boxes, labels
 * and positions back. The win share theory needs no popup, only a game staged in the locale under
 * test.
 */
using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The older match screen's waiting room, opened as its scene opens it.</summary>
public sealed class PopupWaitingUsersTests
{
    /// <summary>
    /// 3 of 7 is 42.86 percent, so 42 tells rounding down from rounding to the nearest. 0 of 0 has
    /// to give a plain zero rather than fail on the division.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", 3, 7, "42%")]
    [InlineData("en-GB", 0, 0, "0%")]
    [InlineData("en-GB", 10, 10, "100%")]
    [InlineData("es-ES", 3, 7, "42 %")]
    [InlineData("ar-SA", 3, 7, "٤٢\u200F٪؜")]
    public void The_share_of_games_won_is_a_whole_percent_rounded_down_as_the_language_writes_it(string device, int won, int played, string shown)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        Assert.Equal(shown, WaitingUsersPlayerBoxWidget.WinShare(won, played));
    }

    [GameFact]
    public void Two_seats_take_the_seated_players_in_list_order_and_the_countdown_first_ticks_a_second_after_loading()
    {
        using var game = Game.Launch();
        var popup = Open(game, seats: 2);
        // The first entry has no KorvaneId and takes no box. Seat 3 stands before seat 1 in the
        // list, so boxes filled by seat number would give 502 first and fail the check.
        List<UserVariables> players = [new(0), Seated(seat: 3, id: 501), Seated(seat: 1, id: 502)];

        popup.UpdatePlayers(players);
        Assert.Equal([501L, 502L], popup.widget!.playerBoxes.Select(box => box.GetKorvaneId()));
        Assert.False(game.IsShown("ButtonStart"));

        popup.SetLoadingGame(true);
        Assert.Equal("10", game.TextOf("LabelCountDown"));
        // 0.9 seconds stop short of the first tick, and the 0.2 that follow reach 1.1 and pass it.
        game.Run(0.9);
        Assert.Equal("10", game.TextOf("LabelCountDown"));
        game.Run(0.2);
        Assert.Equal("9", game.TextOf("LabelCountDown"));
        Assert.True(game.IsShown("LabelLoadingGameTitle"));
        Assert.False(game.IsShown("LabelWaitingUsersTitle"));
    }

    [GameFact]
    public void Four_seats_put_each_player_in_the_box_of_their_seat_and_a_seat_past_the_boxes_shows_nobody()
    {
        using var game = Game.Launch();
        var popup = Open(game, seats: 4);

        // With four seats the seat number is the index of the box: seat 2 fills the third box,
        // while seat 7 lies past the last index, 3, and is dropped without an error. A box with
        // nobody in it answers 0.
        popup.UpdatePlayers([Seated(seat: 2, id: 601), Seated(seat: 7, id: 602)]);

        Assert.Equal([0L, 0L, 601L, 0L], popup.widget!.playerBoxes.Select(box => box.GetKorvaneId()));
        // The type and the bet come from the arguments that Open passes to Init: no pairs, fast
        // play and a bet of 2500.
        Assert.Equal("Everyone for themselves · Turbo", game.TextOf("LabelTypeValue"));
        Assert.Equal("2,500", game.TextOf("LabelBetValue"));
    }

    [GameFact]
    public void In_arabic_the_waiting_room_reads_from_the_right_its_first_seat_and_its_leave_button_at_the_right_end()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        var popup = Open(game, seats: 2);
        popup.UpdatePlayers([new(0), Seated(seat: 0, id: 501), Seated(seat: 1, id: 502)]);
        game.Run(0.5);

        var boxes = popup.widget!.playerBoxes;
        Assert.True(boxes[0].Transform.Position.X > boxes[1].Transform.Position.X, "the first seat stands at the right");
        Assert.True(X("ButtonClose") > X("ButtonInviteFriends"), "leave at the right end, invite at the left");
        Assert.True(X("LabelPlayersGroup") > X("LabelBetGroup"), "the players' count comes first, at the right");
    }

    // Only the popup's parts are measured: the lobby's corner menu has an invitation of its own, and the popup shows its invitation
    // to the table's owner alone, in its place in the row all the same.
    private static float X(string name) => SceneObject.All()
        .Single(item => item.Name == name && item.GetComponentInParent<PopupWaitingUsers>(includeInactive: true) is not null).Transform.Position.X;

    /// <summary>
    /// The popup is caught in the callback that initialises it, which need not run within the call
    /// to OpenPopup, hence the wait for it. The further second lets the opening play out before
    /// anything is tapped or measured.
    /// </summary>
    private static PopupWaitingUsers Open(Game game, int seats)
    {
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        PopupWaitingUsers? opened = null;
        ((KorvaneLib.SceneSprite2d)GameController.GetCurrentScene()!).OpenPopup<PopupWaitingUsers>(popup =>
            (opened = popup).Init(seats, pairs: false, fast: true, numRounds: 0, maxPoints: 0, bet: 2500));
        game.RunUntil(() => opened is not null);
        game.Run(1);
        return opened!;
    }

    /// <summary>
    /// A player counts as seated here by a KorvaneId other than 0. PlayerId runs one ahead of the
    /// seat, so seat 0 is player 1.
    /// </summary>
    private static UserVariables Seated(int seat, long id) => new(seat) { KorvaneId = id, PlayerId = seat + 1, Z = seat };
}
