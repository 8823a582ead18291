using KorvaneLib;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Client.Tests.MatchView.Legacy;
using Quorrel.Harness;
using static KorvaneLib.ChatWidgetManager;

namespace Quorrel.Client.Tests.Chat.Widgets;

/// <summary>
/// Two players at a table of the older lobby write in the match chat. Each keeps only the lines written in the language he reads the
/// chat in; one whose lines nobody else there can read is told so in his own language, with the language to choose to reach them.
/// </summary>
public sealed class TableChatLanguageTests
{
    [GameTheory]
    [InlineData("en-GB", "ar-SA")]
    [InlineData("ar-SA", "en-GB")]
    [InlineData("en-GB", "en-GB")]
    public void A_line_that_nobody_else_at_the_table_reads_in_its_language_tells_its_sender_so(string writerLocale, string readerLocale)
    {
        using var game = Game.Launch(new GameOptions { Locale = writerLocale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest(locale: readerLocale);
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        TableRaiseTests.SitDownTogether(game, other);
        var unread = writerLocale != readerLocale;

        const string Line = "Good luck, both of you";
        var chat = SceneObject.FindFirst<GroupChatWidgetManager>()!;
        game.Tap("ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations && game.IsTappable("SettingsButton"));
        game.Tap("TextFieldContainer");
        game.Type(Line);
        game.Press(Key.Enter);
        game.RunUntil(() => chat.MessageProvider.Items.Any(item => item.ChatMessageItemData.Message == Line && item.IsSenderSelf));

        // The reader's chat keeps the line only in his own chat language; the writer's says whether it reached anyone.
        static string Language(string code) => Locales.Get($"Locales.Lang.{code.ToUpperInvariant()}");
        var theirs = other.Ask(_ => ChatSettings.ChatLocale);
        var notice = Locales.Get("chat.message.unread", Language(ChatSettings.ChatLocale), Language(theirs));
        game.Run(3);
        var seen = other.Ask(reader => SceneObject.FindFirst<GroupChatWidgetManager>()!.MessageProvider.Items.Any(item => item.ChatMessageItemData.Message == Line));
        Assert.Equal(!unread, seen);
        Assert.Equal(unread, Notices(chat).Contains(notice));
        // What came while the panel stood open at its newest lines, his own line and the word with it, was read as it came.
        Assert.False(game.IsShown("ButtonChat/NotificationIcon"));
        if (!unread)
        {
            StickersFromTheOther(game, other, chat);
            return;
        }

        // The writer still reads his own line, above the word that came with it and clear of it.
        var shown = SceneObject.All().Select(each => each.GetComponent<ChatMessagePooledElement>())
            .OfType<ChatMessagePooledElement>().Where(element => element.IsActiveInHierarchy && element.Data is not null).ToList();
        var own = shown.Single(element => element.Data!.ChatMessageItemData.Message == Line).GetWidgetBounds();
        var word = shown.Single(element => element.Data is ChatMessageItemSystem).GetWidgetBounds();
        Assert.True(own.Min.Y >= word.Max.Y, $"the line {own} and the word {word} overlap");

        // The word's star leads it: at the right of its bubble in Arabic, at the left otherwise.
        var look = shown.Single(element => element.Data is ChatMessageItemSystem).Transform.Find("system_special")!;
        var star = look.Find("Icon")!.Position.X - look.Find("Bg")!.Position.X;
        Assert.True(writerLocale == "ar-SA" ? star > 0 : star < 0, $"the star stands {star} from the bubble's middle");

        // Said once for the table, however many lines follow.
        game.Tap("TextFieldContainer");
        game.Type("Anyone there?");
        game.Press(Key.Enter);
        game.Run(3);
        Assert.Single(Notices(chat), notice);
    }

    // A sticker the other sends while the panel is open comes into view and is read; once the panel is put away, his next line
    // waits unread on the chat's button.
    private static void StickersFromTheOther(Game game, GuestGame other, GroupChatWidgetManager chat)
    {
        other.Do(them =>
        {
            var theirs = SceneObject.FindFirst<GroupChatWidgetManager>()!;
            MountedChatTests.Press(them, "ButtonChat");
            MountedChatTests.Press(them, "StickersButton");
            var sticker = theirs.stickerPanel!.Items[1];
            them.Tap($"{sticker.Transform.Parent!.Name}/{sticker.Name}");
        });
        game.RunUntil(() => chat.MessageProvider.Items.OfType<ChatMessageItemSticker>().Any());
        game.Run(1);
        Assert.False(game.IsShown("ButtonChat/NotificationIcon"));

        // A tap beside the field takes the keyboard down first; the chat's button then puts the panel away.
        var roll = SceneObject.FindFirst<WidgetChatRollManager>()!;
        for (var taps = 0; taps < 2 && !roll.IsChatHidden; taps++)
            MountedChatTests.Press(game, "ButtonChat");
        Assert.True(roll.IsChatHidden);
        other.Do(them =>
        {
            them.Tap("TextFieldContainer");
            them.Type("Your turn");
            them.Press(Key.Enter);
        });
        game.RunUntil(() => chat.MessageProvider.Items.Any(item => item.ChatMessageItemData.Message == "Your turn"));
        game.RunUntil(() => game.IsShown("ButtonChat/NotificationIcon"));
    }

    private static List<string> Notices(GroupChatWidgetManager chat) =>
        [.. chat.MessageProvider.Items.OfType<ChatMessageItemSystem>().Select(item => item.GetAllData()?.Message ?? "")];
}
