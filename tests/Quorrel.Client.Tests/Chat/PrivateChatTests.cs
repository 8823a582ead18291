/*
 * Covers private conversations from both ends: the list and its rows, the open conversation with
 * its bar, send button and quick lines, and what reaches the other player. Most tests start with
 * `AnaWritesFirst`, which brings in a second game and leaves one message waiting, and then
 * `OpenAnasConversation`, which goes through the menu to that message. The order matters, since
 * the row to tap exists only because Ana has written. What she receives is gathered in
 * `HeardByAna`, filled and read inside her own game.
 */
using Korvane.SDK.Services.Chat;
using KorvaneLib;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Scenes;

namespace Quorrel.Client.Tests.Chat;

public class PrivateChatTests
{
    // What the other player's game hears; each test runs in a copy of its own.
    private static readonly List<string> HeardByAna = [];

    [GameFact]
    public void A_player_opens_his_private_chats_from_the_options_menu_and_a_conversations_row_with_its_messages()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var ana = AnaWritesFirst(game, out var me, out var anaId);

        game.Tap("MenuMetroButton");
        // The pattern asks for exactly one popup that has finished opening, so the next tap does
        // not fall on a menu still on its way in.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        game.Tap("private_chat");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupPrivateChat>() is [{ IsOpening: false }]);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>().Count == 0);
        var conversations = SceneObject.FindFirst<PrivateChatConversationsWidgetManager>()!;
        game.RunUntil(() => conversations.ConversationProvider.Count() == 1, 10);
        var row = conversations.ConversationProvider[0]!;
        Assert.Equal(anaId, row.UserId);
        Assert.Equal("Rematch tonight?", row.LastMessage);
        // The provider's data and the row drawn from it are separate: the conversation is known
        // first, and the pooled element may appear some frames later.
        game.RunUntil(() => SceneObject.FindFirst<ChatConversationPooledElement>() is not null, 10);
        var element = SceneObject.FindFirst<ChatConversationPooledElement>()!;
        Assert.Equal("Rematch tonight?", element.conversation!.Text);
        Assert.False(element.IsFriend);
        Assert.False(element.notificationContainer!.ActiveSelf);

        game.Tap(element.SceneObject.Name);
        // Inactive objects are included because the conversation's widget may not have been
        // switched on yet right after the tap.
        var chat = SceneObject.FindFirst<PrivateChatWidgetManager>(includeInactive: true)!;
        game.RunUntil(() => chat.MessageProvider.Count() == 1, 10);
        Assert.Equal(anaId, chat.CurrentChatKorvaneId);
        // The open conversation takes the place of the list, which is put away rather than left
        // beneath it.
        Assert.False(conversations.conversationsList!.SceneObject.ActiveSelf);
        Assert.Equal("Rematch tonight?", chat.MessageProvider[0]!.ChatMessageItemData.Message);

        // The chat's own button puts the conversation away and the popup with it.
        game.Run(0.5);
        game.Tap("PopupPrivateChat/ChatHideButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupPrivateChat>().Count == 0);
    }

    /// <summary>In an open conversation the send button, beside the button that closes it, sends the line to the other player and empties the field.</summary>
    [GameFact]
    public void A_line_written_in_a_conversation_goes_by_the_send_button_to_the_other_player_and_leaves_the_field()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var ana = AnaWritesFirst(game, out _, out _);
        // Ana listens before the line is written, so it cannot arrive unrecorded.
        ana.Do(_ => ActiveContainer.Get<IChatMessageManager>().OnChatMessageReceivedDelegate += item => HeardByAna.Add(item.ChatMessageItemData.Message));
        var chat = OpenAnasConversation(game);

        game.Run(0.5);
        game.Tap("PopupPrivateChat/TextFieldContainer");
        // Typing has to wait for this state, since the tap alone does not mean that the field is
        // taking keys yet.
        game.RunUntil(() => chat.UIState == ChatWidgetManager.ChatUIState.ShowingKeyboard);
        game.Type("Tonight it is");
        game.Run(1);
        game.Tap("PopupPrivateChat/ChatSendButton");
        game.Run(2);

        // Bars and no-break spaces are taken out first, so that only text left over from typing
        // can fail the check.
        Assert.Equal("", chat.textField!.GetText().Replace("|", "", StringComparison.Ordinal).Replace("\u00A0", "", StringComparison.Ordinal));
        // The close button stands next to the send button; the popup still being open shows that
        // the tap hit the right one.
        Assert.True(Quorrel.UI.Popup.FindPopups<PopupPrivateChat>().Count == 1);
        ana.Do(other => other.RunUntil(() => HeardByAna.Contains("Tonight it is")));
    }

    /// <summary>
    /// A conversation's bar closes up round the buttons that show: the stickers' button stands beside the close button while the send
    /// button is away, and with the keyboard up the field reaches back over the places of the buttons that go with it.
    /// </summary>
    [GameFact]
    public void A_conversations_bar_closes_up_where_its_send_button_and_with_the_keyboard_its_first_buttons_are_away()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var ana = AnaWritesFirst(game, out _, out _);
        var chat = OpenAnasConversation(game);
        game.Run(0.5);
        Bounds Edges(Component? part) => part!.Transform.GetMaxBounds();

        var (stickers, close, field) = (Edges(chat.stickersButton), Edges(chat.chatHideButton), Edges(chat.textFieldContainer!.Transform));
        // A gap below zero would be an overlap, and one above half a button's width a hole. For a
        // button 1 wide, 0 to 0.5 passes, while the empty place of a hidden button would leave
        // about 1 and fail.
        Assert.InRange(close.Min.X - stickers.Max.X, 0, stickers.Size.X / 2);
        Assert.InRange(stickers.Min.X - field.Max.X, 0, stickers.Size.X / 2);
        // Measured while the button still shows, because its place is the yardstick for the field
        // once the keyboard has put it away.
        var settings = Edges(chat.settingsButton);

        game.Tap("PopupPrivateChat/TextFieldContainer");
        game.RunUntil(() => chat.UIState == ChatWidgetManager.ChatUIState.ShowingKeyboard);
        game.Run(0.5);
        (stickers, field) = (Edges(chat.stickersButton), Edges(chat.textFieldContainer!.Transform));
        var send = Edges(chat.chatSendButton);
        // `close` keeps its value from before the keyboard came up, so this also requires the
        // close button to have stayed where it was.
        Assert.InRange(close.Min.X - send.Max.X, 0, send.Size.X / 2);
        Assert.InRange(send.Min.X - stickers.Max.X, 0, send.Size.X / 2);
        Assert.InRange(stickers.Min.X - field.Max.X, 0, stickers.Size.X / 2);
        // The field must now begin to the left of where the settings button began, which it can
        // only do by taking over the freed places.
        Assert.True(field.Min.X < settings.Min.X, "The field stayed clear of the places of the buttons the keyboard put away.");
    }

    /// <summary>
    /// The quick lines of a conversation stand on their sheet, drawn over it, and a tap on one sends it to the other player: the popup
    /// that holds the conversation lifts the sheet as it opens, and the lines, made when the menu first opens, used to stay under it.
    /// </summary>
    [GameFact]
    public void The_quick_lines_of_a_conversation_are_drawn_on_their_sheet_and_a_tap_on_one_sends_it()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var ana = AnaWritesFirst(game, out _, out _);
        ana.Do(_ => ActiveContainer.Get<IChatMessageManager>().OnChatMessageReceivedDelegate += item => HeardByAna.Add(item.ChatMessageItemData.Message));
        var chat = OpenAnasConversation(game);
        game.Run(0.5);

        game.Tap("PopupPrivateChat/InstantMessagesButton");
        var menu = chat.instantMessagePanel!;
        // The lines are made when the menu opens, so an active panel may still be empty; both
        // conditions are needed before anything is measured.
        game.RunUntil(() => menu.SceneObject.ActiveSelf && menu.Items.Count > 0);
        game.Run(1);
        var sheet = menu.GetComponent<Renderer>()!;
        var drawn = menu.Items.SelectMany(item => item.GetComponentsInChildren<Renderer>()).ToList();
        // `Assert.All` passes on an empty list, so without this check a menu that draws nothing
        // would count as correct.
        Assert.NotEmpty(drawn);
        // A renderer is over the sheet if it shares its sorting layer and has a higher order; an
        // equal order is not enough. Testing the two opposite corners of its bounds is enough to
        // know that the whole box lies on the sheet.
        Assert.All(drawn, renderer => Assert.True(
            renderer.SortingLayer == sheet.SortingLayer && renderer.SortingOrder > sheet.SortingOrder
                && sheet.Bounds.Contains2D(renderer.Bounds.Min) && sheet.Bounds.Contains2D(renderer.Bounds.Max),
            $"{renderer.SceneObject.Transform.Path} at {renderer.SortingLayer} {renderer.SortingOrder} {renderer.Bounds}, the sheet at {sheet.SortingLayer} {sheet.SortingOrder} {sheet.Bounds}"));

        // The text is read before the tap, while the menu is still up. The tap goes by name and
        // must hit this same first item for Ana to hear the expected line.
        var line = menu.Items[0].GetComponentInChildren<ToolkitText>()!.Text;
        game.Tap("InstantMessagePanel/ButtonInstantMessage");
        game.RunUntil(() => !menu.SceneObject.ActiveSelf);
        ana.Do(other => other.RunUntil(() => HeardByAna.Contains(line), 10));
    }

    /// <summary>
    /// Starts from an open conversation with somebody else, so that loading Ana's row has to change
    /// the current player and fetch her history. The widget is built by hand, without the lobby or
    /// its popup.
    /// </summary>
    [GameFact]
    public void A_user_row_opens_its_players_conversation_with_the_history_of_that_player_and_not_of_the_one_before()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var ana = AnaWritesFirst(game, out var me, out var anaId);
        var chat = new SceneObject("PrivateChat").Add(new PrivateChatWidgetManager());
        var messages = ActiveContainer.Get<IChatMessageManager>();
        // An id other than Ana's is made current first; without it, the check of the current id
        // would not show a switch.
        messages.StartPrivateChat(me + 1000, "Bruno");
        game.Run(1);

        var row = PackagedResources.Load<Template>("Templates/Chat/ChatUserPooledElement")!.Instantiate().GetComponent<ChatUserPooledElement>()!;
        row.SetData(new ChatUserItem(anaId, "Ana", false, 0));
        row.LoadConverstation();

        // The id is asserted without running a frame, so the switch happens within the call; the
        // history comes later and is waited for.
        Assert.Equal(anaId, chat.CurrentChatKorvaneId);
        game.RunUntil(() => chat.MessageProvider.Items.Any(item => item.ChatMessageItemData.Message == "Rematch tonight?"), 10);
    }

    /// <summary>
    /// The timestamp is in milliseconds: 1,767,052,800,000 is midnight UTC on 30 December 2025, and
    /// 0 is 1 January 1970. A null and an empty last message both show the text for no
    /// conversation. German keeps the month first as well, and Arabic changes only the digits.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", null, 0L, "No conversations yet", "01/01/1970")]
    [InlineData("en-GB", "", 1_767_052_800_000L, "No conversations yet", "12/30/2025")]
    [InlineData("de-DE", "see you", 1_767_052_800_000L, "see you", "12/30/2025")]
    [InlineData("ar-SA", "see you", 1_767_052_800_000L, "see you", "١٢/٣٠/٢٠٢٥")]
    public void A_row_shows_the_last_message_or_that_there_is_none_and_the_day_of_the_conversation_month_first_in_the_languages_digits(
        string locale, string? last, long timestamp, string shown, string day)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var element = PackagedResources.Load<Template>("Templates/Chats/ChatConversationPooledElement")!.Instantiate()
            .GetComponent<ChatConversationPooledElement>()!;
        // The row is fed the structure the server would send. A null `last` leaves the
        // conversation without any last message, while "" gives it one whose text is empty.
        element.SetData(new ChatConversationItem(new ChatConversation(new Quorrel.GameServer.WireObject
        {
            ["timestamp"] = timestamp,
            ["withUser"] = new Quorrel.GameServer.WireObject { ["id"] = 77L, ["nickname"] = "Bea" },
            ["lastMessage"] = last is null ? null : new Quorrel.GameServer.WireObject { ["message"] = last },
        })));
        // Called directly, as no frame runs here in which the row could refresh itself before its
        // labels are read.
        element.UpdateElements();
        Assert.Equal(shown, element.conversation!.Text);
        // The stand-in for a missing line is set apart from what players said.
        Assert.Equal(string.IsNullOrEmpty(last) ? FontStyles.Italic : FontStyles.Normal, element.conversation.Layout.Style);
        Assert.Equal(day, element.date!.Text);
        Assert.Equal("Bea", element.userName!.Text);
        Assert.Equal("0", element.notificationText!.Text);
        Assert.False(element.friendIcon!.SceneObject.ActiveSelf);

        var touched = false;
        element.RegisterOnTouchedDelegate(_ => touched = true);
        // The button's delegate is invoked in place of a tap, which shows that the row passes the
        // touch on to whoever registered with it.
        element.button!.OnTouched!(element.button);
        Assert.True(touched);
    }

    /// <summary>A second player, Ana, signs in and writes to the player privately before he opens anything.</summary>
    private static GuestGame AnaWritesFirst(Game game, out long me, out long anaId)
    {
        // The returned game belongs to the caller, who disposes of it. Until it is returned no
        // `using` covers it, so a failure on the way disposes of it in the catch block and is then
        // rethrown.
        var ana = game.LaunchGuest();
        try
        {
            ana.Do(other => other.SignInAsGuest());
            // A lambda cannot capture an `out` parameter, so the id is also kept in a local for
            // use in Ana's game below.
            var player = me = GameClient.Current!.GetPlayerKorvaneId();
            anaId = ana.Ask(_ => GameClient.Current!.GetPlayerKorvaneId());
            ana.Do(_ =>
            {
                var manager = ActiveContainer.Get<IChatMessageManager>();
                // The conversation is started first because the send call names no recipient.
                manager.StartPrivateChat(player, "");
                manager.FormatAndSendUserMessage("Rematch tonight?");
            });
            return ana;
        }
        catch
        {
            ana.Dispose();
            throw;
        }
    }

    /// <summary>Opens the private chats from the menu, then the conversation that Ana began, once her line has come.</summary>
    private static PrivateChatWidgetManager OpenAnasConversation(Game game)
    {
        // Needs the older lobby on screen and a message from Ana already sent; with no
        // conversation, no row would ever appear and the wait for it would fail.
        game.Tap("MenuMetroButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        game.Tap("private_chat");
        game.RunUntil(() => SceneObject.FindFirst<ChatConversationPooledElement>() is not null, 10);
        game.Tap(SceneObject.FindFirst<ChatConversationPooledElement>()!.SceneObject.Name);
        var chat = SceneObject.FindFirst<PrivateChatWidgetManager>(includeInactive: true)!;
        // Returns only once her single message is loaded, so callers can measure or write in a
        // conversation that is filled.
        game.RunUntil(() => chat.MessageProvider.Count() == 1, 10);
        return chat;
    }
}
