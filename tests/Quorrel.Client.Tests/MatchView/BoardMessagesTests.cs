/*
 * Covers the queue of board messages and the way the board words them. The first class drives a
 * bare BoardMessagesService and logs its show and hide events; the second goes through a stage,
 * where BoardMessagesManager turns a message type and seat position into coloured text. Seat
 * stands in for a seated player, with a nickname made from the position.
 */
using System.Reflection;
using Quorrel.Content;
using Quorrel.Harness;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;
using static Quorrel.MatchView.IBoardMessagesService.MessageType;

namespace Quorrel.Client.Tests.MatchView;

public class BoardMessagesTests
{
    /// <summary>
    /// With a wait of 2 seconds the messages change at about 2, 4 and 6 seconds, and the runs stop
    /// at 1.9, 2.1 and 6.1. Once the queue has drained, a new message shows at once.
    /// </summary>
    [GameFact]
    public void Messages_show_one_at_a_time_in_order_each_with_the_position_it_was_triggered_with()
    {
        using var engine = new TestEngine();
        var service = new BoardMessagesService { WaitSeconds = 2 };
        var log = new List<string>();
        service.OnShowMessage += (type, position) => log.Add($"{type}@{position}");
        service.OnHideMessage += () => log.Add("hide");

        service.Trigger(Kill, 2);
        service.Trigger(ReachedHome, 3);
        service.Trigger(ReachedHome, -1);
        Assert.Equal(["Kill@2"], log);

        engine.Run(1.9);
        Assert.Equal(["Kill@2"], log);
        engine.Run(0.2);
        Assert.Equal(["Kill@2", "hide", "ReachedHome@3"], log);
        engine.Run(4);
        Assert.Equal(["Kill@2", "hide", "ReachedHome@3", "hide", "ReachedHome@-1", "hide"], log);

        service.Trigger(MaxSix, 1);
        Assert.Equal("MaxSix@1", log[^1]);
    }
}

public class BoardMessageViewTests
{
    /// <summary>
    /// Channels are cut down to a whole byte and held to its range: 0.5 times 255 is 127.5 and
    /// gives 7F, 1.4 gives FF and -0.3 gives 00. Alpha is left out.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f, 1.0f, "#337FFF")]
    [InlineData(1.4f, -0.3f, 0f, "#FF0000")]
    public void The_colour_code_holds_each_channel_to_a_byte(float r, float g, float b, string code) =>
        Assert.Equal(code, BoardMessage.ColorCode(new Color(r, g, b, 0.5f)));

    [GameFact]
    public void The_board_names_the_player_concerned_in_colour_and_shows_nothing_for_an_empty_seat()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        stage.Seat(Seat.Of(1));
        stage.Seat(Seat.Of(3));
        stage.SetTurn(3);
        engine.Step();
        var manager = stage.Root.GetComponent<BoardMessagesManager>()!;
        var service = ActiveContainer.Get<IBoardMessagesService>();

        service.Trigger(Kill, 1);
        // Position -1 names no seat, so the text falls to the player whose turn it is, here seat
        // 3.
        service.Trigger(ReachedHome, -1);
        Assert.Matches("^<color=#[0-9A-F]{6}>Player1</color> Board.Kill$", manager.CurrentMessage!.Text);
        Assert.True(manager.CurrentMessage.SceneObject.ActiveSelf);

        engine.Run(2.6);
        Assert.Matches("^<color=#[0-9A-F]{6}>Player3</color> Board.ReachedHome$", manager.CurrentMessage!.Text);
        engine.Run(2.6);
        Assert.Null(manager.CurrentMessage);

        // Seat 2 is empty: the message still becomes the current one, but its object stays
        // switched off.
        service.Trigger(MaxSix, 2);
        Assert.False(manager.CurrentMessage!.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_message_in_a_right_to_left_language_reads_from_the_right_whatever_the_nickname()
    {
        using var game = Game.Stage(new GameOptions { Locale = "ar-SA" });
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        stage.Seat(Seat.Of(1));
        game.Step();
        var manager = stage.Root.GetComponent<BoardMessagesManager>()!;

        ActiveContainer.Get<IBoardMessagesService>().Trigger(Kill, 1);

        Assert.EndsWith("</color> يُسقط قطعة ويتقدم ٢٠ مربعًا!", manager.CurrentMessage!.Text);
        // The text begins with a nickname in Latin letters, which must not turn the line's
        // direction.
        Assert.True(manager.CurrentMessage.messageText.Layout.RightToLeft);
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it cannot be sealed.
    /// </summary>
    public class Seat : DispatchProxy
    {
        private int position;

        public static IPlayerStatusDataWrapper Of(int position)
        {
            var seat = DispatchProxy.Create<IPlayerStatusDataWrapper, Seat>();
            ((Seat)(object)seat).position = position;
            return seat;
        }

        /// <summary>
        /// Property reads arrive under their getter names. The position is boxed as a byte because
        /// the proxy unboxes it to the exact type the property has.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method!.Name switch
        {
            "get_Position" => (byte)position,
            "get_NickName" => $"Player{position}",
            _ => null,
        };
    }
}
