using KorvaneLib;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Lobby.Legacy;

public class LegacyLobbyBottomRowTests
{
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_bottom_row_starts_in_the_corner_the_language_reads_from_and_answers_where_it_is_drawn(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var chat = SceneObject.FindFirst<WidgetChat>()!;
        var menu = SceneObject.FindAll<Quorrel.LegacyUI.CornerMenu>().Single();

        // Places along the row as it reads, from where reading starts: the screen's own in English, mirrored in Arabic, so that one set
        // of expectations holds for both.
        var mirrored = locale == "ar-SA";
        Bounds Of(string path) => game.WaitFor(path).GetComponent<Renderer>()!.Bounds;
        float Start(string path) => mirrored ? -Of(path).Max.X : Of(path).Min.X;
        float End(string path) => mirrored ? -Of(path).Min.X : Of(path).Max.X;
        float Middle(string path) => (Start(path) + End(path)) / 2;

        Assert.True(End("ButtonMenu") < Start("MenuMetroButton"), "the menu first, in the corner that reading starts from");
        Assert.True(End("MenuMetroButton") < Start("ChatRollButton"), "the roll button in the other corner");

        // Another player's latest line stands in its small box between the options button and the roll button.
        chat.AddNewMessage(new LoggedChatMessage
        {
            Message = "Hello", SenderName = "Marisol", SenderID = 201, Locale = Locales.LocaleCode, Device = DeviceType.Unsupported,
            Type = ChatMessageType.UserMessage, TextColor = Color.Black, URL = "",
        });
        game.Run(2);
        Assert.True(End("MenuMetroButton") < Start("LastChatMsg/ChatMessageBackground"));
        Assert.True(End("LastChatMsg/ChatMessageBackground") < Start("ChatRollButton"));

        // The menu fans out up and towards the middle of the screen, and an option answers a tap where it has gone.
        game.Tap("ButtonMenu");
        game.Run(1);
        Assert.All(menu.OptionButtons, option =>
        {
            Assert.True(Middle(option.SceneObject.Name) > Middle("ButtonMenu"), option.SceneObject.Name);
            Assert.True(Of(option.SceneObject.Name).Center.Y > Of("ButtonMenu").Center.Y, option.SceneObject.Name);
        });
        game.Tap("ButtonSettings");
        game.Run(1.5);
        Assert.NotEmpty(Quorrel.UI.Popup.FindPopups<Quorrel.Data.PopupConfiguration>());

        // The settings' tab folds them away.
        game.Tap("FoldTab/ButtonFold");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Data.PopupConfiguration>() is []);
        game.Run(1);

        // The roll button unrolls the chat where it is drawn, and the field to write in runs along the full chat's strip, which covers
        // the row's buttons, from a margin in from the strip's start to short of the roll button.
        game.Tap("ChatRollButton");
        game.Run(1);
        Assert.True(chat.IsChatUnrolled);
        Assert.True(End("ChatInputField") < Start("ChatRollButton"));
        Assert.InRange(Start("ChatInputField") - Start("ChatInputBackground"), 12, 60);
    }
}
