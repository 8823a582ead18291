/*
 * Drives the chat room screens through a launched game and its backend: the room list with its
 * cards, the room popup a card opens, the list of people in it, and the lobby tab that replays the
 * lobby room's history. A test signs in as a guest first, then reaches the screens by taps or by
 * calling a card directly. Joining, leaving and incoming lines take time, so the tests run the
 * game until a state shows before asserting on it. Find and Cards look the scene up afresh at each
 * call and see active objects only.
 */
using Quorrel.Harness;
using Quorrel.Chat;
using Quorrel.Presentation.Ui.Popups.ChatRoom;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;
using Quorrel.Presentation.UI.LobbyChat;
using Quorrel.UI;
using Kind = Quorrel.Presentation.Ui.Scroll.Chat.ChatRoomMessageData.MessageType;

namespace Quorrel.Client.Tests.Chat;

public class ChatRoomScreenTests
{
    [GameFact]
    public void The_room_list_shows_the_rooms_two_to_a_row_and_a_card_opens_its_room_which_closing_leaves()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var list = OpenRoomList(game);
        // Three rooms make one full row and one row with a single room.
        Assert.Equal([2, 1], list.Data.Select(row => row.Rooms.Length));
        game.Step(5);
        var lastRow = SceneObject.All().Select(item => item.GetComponent<ChatRoomRowViewItem>())
            .First(row => row != null && row.SceneObject.ActiveInHierarchy && row.RoomCount == 1)!;
        // The row with one room keeps a padding object in its empty second place.
        Assert.NotNull(lastRow.container.Find("padding_0"));

        var card = Cards().First(item => item.RoomData?.Id == "tables");
        card.OpenChatRoomPopup();
        game.RunUntil(() => Find<ChatRoomPopup>()?.Room?.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
        var popup = Find<ChatRoomPopup>()!;
        game.RunUntil(() => popup.chatScrollViewController.Lines.Count == 1);
        Assert.Equal(Kind.SystemMessage, popup.chatScrollViewController.Lines[0].Type);
        Assert.Equal(Locales.Get("ChatRoomMessage.JoinSuccess"), popup.chatScrollViewController.Lines[0].SystemMessage);

        // The header's square frame shows the card's wide art at its own shape, filling the frame and cropped at the sides.
        var art = popup.header.roomInfo.remoteImage;
        game.RunUntil(() => art.RemoteChild?.Sprite != null, 30);
        game.Step(2);
        var (frame, shown) = (art.RectTransform.Rect, art.RemoteChild!.RectTransform.Rect);
        // The shown art keeps its own ratio and takes the frame's height, so it overflows in
        // width. With a ratio of 2.5, a frame 100 by 100 would show art 250 by 100, of which 150
        // is cropped. The check that the ratio is above 2 makes sure the art is wide enough for
        // that crop to be tested at all.
        Assert.Equal(art.remoteImageAspectRatio, shown.Width / shown.Height, 2);
        Assert.True(art.remoteImageAspectRatio > 2, $"the room's art is {art.remoteImageAspectRatio} wide to 1 high");
        Assert.Equal(frame.Height, shown.Height, 1);
        Assert.True(shown.Width > frame.Width + 1, $"{shown.Width} wide in a frame {frame.Width} wide");

        popup.Close();
        // The card still holds the room after the popup has gone, so its status is where the
        // leaving can be seen.
        game.RunUntil(() => card.RoomData!.JoinStatus == ZrChatRoom.UserStatus.Disconnected);
    }

    [GameFact]
    public void A_line_sent_in_a_room_shows_when_the_room_sends_it_back_and_blank_text_is_never_sent()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        OpenRoomCards(game);
        Cards().First(item => item.RoomData?.Id == "newcomers").OpenChatRoomPopup();
        game.RunUntil(() => Find<ChatRoomPopup>()?.Room?.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
        var popup = Find<ChatRoomPopup>()!;
        // Counts the send signals over the whole test, so the total of 1 below also proves that
        // the blank text sent none.
        var sent = 0;
        var token = ActiveContainer.Get<ISignalBus>().Subscribe<SendChatMessageSignal>(_ => sent++);

        popup.footer.messageInputField.Text = "   ";
        Assert.False(popup.footer.sendMessageButton.SceneObject.ActiveSelf);
        // The button is hidden by now, but it is clicked from code all the same: hiding it must
        // not be the only thing that stops blank text.
        popup.footer.sendMessageButton.Click();
        popup.footer.messageInputField.Text = "Hello newcomers";
        Assert.True(popup.footer.sendMessageButton.SceneObject.ActiveSelf);
        popup.footer.sendMessageButton.Click();
        Assert.Equal("", popup.footer.messageInputField.Text);
        Assert.Equal(1, sent);
        // Only the join line is there right after sending. The player's own line is not added
        // locally but waits for the room to send it back, as the next wait shows.
        Assert.Single(popup.chatScrollViewController.Lines);

        game.RunUntil(() => popup.chatScrollViewController.Lines.Count == 2);
        var line = popup.chatScrollViewController.Lines[1];
        Assert.Equal(Kind.SelfMessage, line.Type);
        Assert.Equal("Hello newcomers", line.Message!.Message);
        // Ends the subscription by its token, so the counter does not outlive the test on the
        // signal bus.
        ActiveContainer.Get<ISignalBus>().Unsubscribe(token);
    }

    [GameFact]
    public void The_lobby_tab_replays_the_lobby_room_and_starts_over_each_time_it_shows()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var lobby = ActiveContainer.Get<Quorrel.Domain.Chat.ILobbyChatService>();
        // Waits for the join attempt to reach the history. Before that the replay would lack its
        // closing system line and the checks below would fail.
        game.RunUntil(() => lobby.History?.Any(entry => entry.Type == Quorrel.Domain.Chat.LocalHistoryEntry.EntryType.JoinAttempt) == true, 30);
        game.Tap("SocialTab");
        var tab = Find<LobbyChatRoomTab>()!;
        game.RunUntil(() => tab.IsLive, 30);

        var lines = tab.chatScrollViewController.Lines;
        // The replay makes one line for each history entry: the players' lines that the room holds
        // come first, the system line of the join last.
        Assert.Equal(lobby.History!.Count(), lines.Count);
        Assert.Equal(Kind.SystemMessage, lines[^1].Type);
        Assert.All(lines.SkipLast(1), line => Assert.Equal(Kind.OtherUserMessage, line.Type));

        game.Tap("HomeTab");
        game.RunUntil(() => !tab.IsLive);
        // Leaving the tab empties its list. Without that, the replay on the next visit would be
        // added to the old lines and double them.
        Assert.Empty(tab.chatScrollViewController.Lines);
        game.Tap("SocialTab");
        game.RunUntil(() => tab.IsLive, 30);
        Assert.Equal(lines.Count, tab.chatScrollViewController.Lines.Count);
    }

    /// <summary>
    /// A change of nickname logs the game in again, and with it the lobby room is joined again: the player, who never left it, is
    /// greeted once, whether the tab was open meanwhile or opens after.
    /// </summary>
    [GameFact]
    public void A_player_who_logs_in_again_under_a_new_nickname_is_greeted_in_the_lobby_room_once()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var lobby = ActiveContainer.Get<Quorrel.Domain.Chat.ILobbyChatService>();
        game.RunUntil(() => lobby.DefaultChatRoom?.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
        game.Tap("SocialTab");
        var tab = Find<LobbyChatRoomTab>()!;
        game.RunUntil(() => tab.IsLive, 30);
        // Reads the tab's list anew at each call, so the same count serves before the new login,
        // after it and after the tab is reopened.
        int Greetings() => tab.chatScrollViewController.Lines.Count(line => line.SystemMessage == Locales.Get("ChatRoomMessage.JoinSuccess"));
        Assert.Equal(1, Greetings());

        game.Tap("PlayerProfile/UserAvatar");
        game.RunUntil(() => game.IsTappable("EditNickname"));
        game.Run(1);
        game.Tap("EditNickname");
        game.WaitFor("NicknameInput");
        game.Run(0.5);
        game.Tap("NicknameInput");
        game.Type("Zed.Pawn");
        game.Tap("NicknamePopup/Confirm");
        game.RunUntil(() => game.IsShown("NicknamePopup/SuccessText"));
        // Confirm is tapped twice: the first tap submits the name, the second answers the success
        // text that the popup shows next.
        game.Tap("NicknamePopup/Confirm");
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.NickName == "Zed.Pawn", 30);
        // The room may still read Joined from the first login, so this wait alone proves little.
        // The three seconds after it give a second greeting time to arrive before the lines are
        // counted.
        game.RunUntil(() => lobby.DefaultChatRoom?.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
        game.Run(3);
        Assert.Equal(1, Greetings());
        game.Tap("UserProfilePopup/Close");
        game.WaitUntilGone("UserProfilePopup");

        // Leaving and reopening the tab rebuilds its lines from the history, which must hold one
        // greeting too, not just the list that was open during the new login.
        game.Tap("HomeTab");
        game.RunUntil(() => !tab.IsLive);
        game.Tap("SocialTab");
        game.RunUntil(() => tab.IsLive, 30);
        Assert.Equal(1, Greetings());
    }

    /// <summary>The lobby tab's send button stands at the end of the field and its arrow points the way the line is read.</summary>
    [GameTheory]
    [InlineData("en-GB", "send", 1)]
    [InlineData("ar-SA", "send-rtl", -1)]
    public void The_send_arrow_points_the_way_the_players_language_is_read(string locale, string arrow, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        game.Tap("SocialTab");
        var tab = Find<LobbyChatRoomTab>()!;
        game.RunUntil(() => tab.IsLive, 30);
        // The send button stays hidden while the field is blank, so some text has to stand in it
        // before the arrow can be looked at.
        tab.footer.messageInputField.Text = "Hello";
        game.RunUntil(() => game.IsShown("SendButton"));

        Assert.Equal(arrow, game.WaitFor("SendButton/Icon").GetComponent<Image>()!.Sprite?.Name);
        var (send, field) = (game.LaidOutRectOf("SendButton"), game.LaidOutRectOf("MessageInput"));
        // The sign gives the side: a button centred right of the field yields 1, as English needs,
        // and one to its left yields -1, as Arabic needs.
        Assert.Equal(reading, Math.Sign(send.Center.X - field.Center.X));
    }

    [GameFact]
    public void In_arabic_a_room_card_and_its_list_of_people_count_in_arabic_digits()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        OpenRoomCards(game);
        var card = Cards().First(item => item.RoomData?.Id == "tables");
        // The escapes spell 0/200 in Arabic-Indic digits: U+0660 is zero and U+0662 is two. The
        // people list below reads 1/200, as U+0661 is one.
        Assert.Equal("\u0660/\u0662\u0660\u0660", card.usersDisplay.usersText.Text);

        card.OpenChatRoomPopup();
        game.RunUntil(() => card.RoomData!.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
        game.Tap("ChatRoomPopup/UsersButton");
        game.RunUntil(() => Find<ChatUserListPopup>()?.scrollViewController.Data.Count == 1, 30);
        Assert.Equal("\u0661/\u0662\u0660\u0660", Find<ChatUserListPopup>()!.userCount.Text);
    }

    [GameFact]
    public void A_room_that_fills_is_locked_at_the_next_count_and_a_join_it_refuses_shows_the_error_line_once()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var members = game.Backend.Get<Quorrel.Backend.Chat.ChatMembers>();
        // Fills the room on the backend itself, under 200 different ids from 1,700,000,000 to
        // 1,700,000,199, which takes up each of its 200 places before the player tries to join.
        for (var i = 0; i < 200; i++)
        {
            members.Join("tables", new Quorrel.Backend.Chat.ChatMember(1_700_000_000 + i, $"Fan{i}"));
        }

        OpenRoomCards(game);
        var card = Cards().First(item => item.RoomData?.Id == "tables");

        // The rooms were listed before they filled; the list's refresh of their counts brings the news.
        Assert.Equal("0/200", card.usersDisplay.usersText.Text);
        game.RunUntil(() => card.usersDisplay.Users == 200, 30);
        // A full room shows its count in the separate full label, stops taking presses and puts up
        // its locked layer.
        Assert.Equal(("200/200", false, true), (card.usersDisplay.usersFullText.Text, card.button.Interactable, card.lockedLayer.ActiveSelf));

        // The card's button is not interactable now, so the popup is opened from code to reach the
        // refusal by the server.
        card.OpenChatRoomPopup();
        game.RunUntil(() => Find<ChatRoomPopup>()?.chatScrollViewController.Lines.Count == 1, 30);
        // Six more seconds give a repeated error line time to show up; Assert.Single would then
        // fail.
        game.Run(6);
        var line = Assert.Single(Find<ChatRoomPopup>()!.chatScrollViewController.Lines);
        Assert.Equal(Locales.Get("ChatRoomMessage.JoinError"), line.SystemMessage);
        Assert.Equal(ZrChatRoom.UserStatus.Disconnected, card.RoomData!.JoinStatus);
        Assert.True(game.Forgive("The room is full.") > 0);
    }

    [GameFact]
    public void A_full_list_drops_its_oldest_quarter_at_once_and_follows_new_lines_only_for_a_reader_at_the_bottom()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Tap("SocialTab");
        var tab = Find<LobbyChatRoomTab>()!;
        game.RunUntil(() => tab.IsLive, 30);
        var list = tab.chatScrollViewController;
        // Removes the replayed lobby lines, so that the counts below start from zero.
        list.ClearMessages();
        // 126 lines are one more than the list holds before it trims.
        var lines = Enumerable.Range(1, 126).Select(i => new ChatRoomMessageDto { Message = $"line {i}", User = new UserChatRoomDto(7, "Ana") }).ToList();

        foreach (var line in lines.Take(125))
        {
            list.AddMessage(new ChatRoomMessageData(Kind.OtherUserMessage, line));
        }

        Assert.Equal(125, list.Lines.Count);
        list.AddMessage(new ChatRoomMessageData(Kind.OtherUserMessage, lines[125]));
        Assert.Equal(101, list.Lines.Count);
        Assert.Same(lines[25], list.Lines[0].Message);
        Assert.True(list.IsShowingRecentMessages);

        // Position 0 takes the reader away from the newest lines. Another player's line must then
        // leave the view where it is, and the footer offers the way down instead.
        list.scrollView.ScrollPosition = 0;
        list.AddMessage(new ChatRoomMessageData(Kind.OtherUserMessage, new ChatRoomMessageDto { Message = "unseen" }));
        Assert.False(list.IsShowingRecentMessages);
        game.Step(2);
        Assert.True(tab.footer.IsScrollToBottomEnabled);

        // The way down stands above the footer, on the screen and clear of the field, and takes the reader to the newest line.
        var (down, field) = (game.LaidOutRectOf("ScrollToBottomButton"), game.LaidOutRectOf("MessageInput"));
        // Y grows upwards here, so the field's top edge is Y plus Height. The button's lower edge
        // must lie at or above it, and its upper edge within the display.
        Assert.InRange(down.Y, field.Y + field.Height, Display.Height - down.Height);
        Assert.InRange(down.X, 0, Display.Width - down.Width);
        game.Tap("ScrollToBottomButton");
        game.RunUntil(() => list.IsShowingRecentMessages);
        // Away from the bottom once more, but now the line is the player's own, and that one does
        // bring the view down.
        list.scrollView.ScrollPosition = 0;
        list.AddMessage(new ChatRoomMessageData(Kind.SelfMessage, new ChatRoomMessageDto { Message = "mine" }));
        Assert.True(list.IsShowingRecentMessages);
    }

    [GameFact]
    public void The_back_key_quits_a_joined_room_at_once_and_its_destruction_leaves_the_room_and_frees_the_cards()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        OpenRoomCards(game);
        var card = Cards().First(item => item.RoomData?.Id == "tables");
        // Fetched before the popup opens, so the same group can be checked while the cards are
        // blocked and after they are freed.
        var cards = card.GetComponentInParent<CanvasGroup>()!;
        card.OpenChatRoomPopup();
        // The cards are blocked as soon as the popup is asked for, before the room is joined, so a
        // second card cannot be pressed meanwhile.
        Assert.False(cards.Interactable);
        game.RunUntil(() => card.RoomData!.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);

        game.Tap("ChatRoomPopup/UsersButton");
        game.RunUntil(() => Find<ChatUserListPopup>()?.scrollViewController.Data.Count == 1, 30);
        Assert.Equal("1/200", Find<ChatUserListPopup>()!.userCount.Text);
        // Whoever is in the room is one tap on the name from the profile.
        game.Tap("ChatUserRow/Nickname");
        game.WaitFor(nameof(Quorrel.Account.UserProfilePopup));
        game.Tap("UserProfilePopup/Close");
        game.WaitUntilGone(nameof(Quorrel.Account.UserProfilePopup));
        // The people list has to be gone first, so that the back key below is tried on the room
        // popup alone.
        Find<ChatUserListPopup>()!.Exit();
        game.RunUntil(() => Find<ChatUserListPopup>() is null);

        Find<ChatRoomPopup>()!.OnBackButtonPressed();
        game.RunUntil(() => card.RoomData!.JoinStatus == ZrChatRoom.UserStatus.Disconnected, 30);
        Assert.True(cards.Interactable);
    }

    [GameFact]
    public void Closing_the_lobby_room_shown_from_the_list_keeps_the_player_in_the_lobby_chat()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var lobby = ActiveContainer.Get<Quorrel.Domain.Chat.ILobbyChatService>();
        // The player must be in the lobby room before its popup opens; otherwise still being
        // joined at the end would prove nothing.
        game.RunUntil(() => lobby.DefaultChatRoom?.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
        OpenRoomCards(game);

        // The lobby's own room is the list's first card.
        var card = Cards().First(item => item.RoomData?.Id == "lobby");
        game.Tap("ChatRoomCard");
        game.RunUntil(() => Find<ChatRoomPopup>()?.Room?.Id == "lobby");
        game.Tap("ChatRoomPopup/CloseButton");
        game.WaitUntilGone("ChatRoomPopup");
        // A leave sent by the closing popup could take effect late, so two seconds pass before the
        // status is read.
        game.Run(2);

        // The card and the lobby service hold the same room object, so a leave through the card's
        // popup would show in the lobby's status as well.
        Assert.Same(lobby.DefaultChatRoom, card.RoomData);
        Assert.Equal(ZrChatRoom.UserStatus.Joined, lobby.DefaultChatRoom!.JoinStatus);
        Assert.True(card.GetComponentInParent<CanvasGroup>()!.Interactable);
    }

    /// <summary>
    /// Opens the social tab, then its rooms tab, and waits up to 30 seconds for rows. While the
    /// list is missing, the comparison with null is false and the wait goes on.
    /// </summary>
    private static ChatLobbyScrollViewController OpenRoomList(Game game)
    {
        game.Tap("SocialTab");
        game.Tap("ChatRoomsTab");
        game.RunUntil(() => Find<ChatLobbyScrollViewController>()?.Data.Count > 0, 30);
        return Find<ChatLobbyScrollViewController>()!;
    }

    /// <summary>The room list, a few frames after it arrived, so that its cards stand where they are drawn.</summary>
    private static void OpenRoomCards(Game game)
    {
        OpenRoomList(game);
        game.Step(5);
    }

    /// <summary>
    /// Gives the first active match in the scene, or null when there is none, which lets the waits
    /// poll it with `?.` before a popup exists.
    /// </summary>
    private static T? Find<T>() where T : class =>
        SceneObject.All().Select(item => item.GetComponent<T>()).FirstOrDefault(found => found is SceneBehaviour { SceneObject.ActiveInHierarchy: true });

    /// <summary>
    /// Takes in only cards that are active in the scene, so First throws when the wanted room has
    /// no such card.
    /// </summary>
    private static IEnumerable<ChatRoomItem> Cards() =>
        SceneObject.All().Select(item => item.GetComponent<ChatRoomItem>()).Where(item => item != null && item.SceneObject.ActiveInHierarchy)!;
}
