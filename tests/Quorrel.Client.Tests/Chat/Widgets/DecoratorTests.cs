/*
 * Checks how a chat item becomes a look on screen. The first test asks IChatDecoratorService for
 * the decorator of each item; the others fill a pooled element through SetData and then read the
 * child named after the look, such as user_own or system_default. Each test signs in before it
 * builds messages, because the signed-in player's id decides whether a message counts as the
 * player's own.
 */
using Korvane.SDK.Services.Chat;
using KorvaneLib.UI;
using Quorrel.Harness;
using static Quorrel.Client.Tests.Chat.Widgets.ChatMessages;

namespace Quorrel.Client.Tests.Chat.Widgets;

public class DecoratorTests
{
    [GameFact]
    public void Each_kind_of_message_gets_the_look_of_its_kind_and_sender()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IChatDecoratorService>();
        var other = Me + 1;

        // The two lists are compared position by position, so a new kind needs its decorator and
        // its message at the same place in both. The last announcement has a made-up kind, which
        // shows that an unknown one falls back to the default decorator.
        Assert.Equal(
            [
                typeof(ChatOwnUserMessageDecorator), typeof(ChatOtherUserMessageDecorator), typeof(ChatOwnInstantMessageDecorator),
                typeof(ChatOtherInstantMessageDecorator), typeof(ChatOwnStickerMessageDecorator), typeof(ChatOtherStickerMessageDecorator),
                typeof(ChatSystemSpecialDecorator), typeof(ChatSystemOwnUserDecorator), typeof(ChatSystemOtherUserDecorator),
                typeof(ChatSystemDefaultDecorator),
            ],
            new IChatMessageItem[]
            {
                User(Me, "hi"), User(other, "hi"), Instant(Me, "Chat.Instant.Hello"), Instant(other, "Chat.Instant.Hello"),
                Sticker(Me, "s"), Sticker(other, "s"), Announcement("system_special"), Announcement("system_own"),
                Announcement("system_other"), Announcement("anything"),
            }.Select(item => service.CreateDecorator(item)!.GetType()));
        // A gameplay record yields null here, not the default decorator that an unknown
        // announcement kind gets.
        Assert.Null(service.CreateDecorator(ChatMessageItemFactory.Create<IChatMessageItem>(new System.Collections.Hashtable
        {
            ["meta"] = new System.Collections.Hashtable { ["type"] = nameof(MessageType.GameplayLogic) },
        })));
    }

    /// <summary>
    /// The same sender and view are used for both texts, so only the wrapping can turn the
    /// alignment from right to left.
    /// </summary>
    [GameTheory]
    [InlineData("Hello", TextAlignment.TopRight)]
    [InlineData("A long message that has to wrap over more than one line of the bubble because it keeps going on", TextAlignment.TopLeft)]
    public void An_own_message_is_right_aligned_on_one_line_and_left_aligned_when_it_wraps_inside_a_bubble_around_it(string text, TextAlignment alignment)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var element = Element();

        element.SetData(User(Me, text));
        var look = element.Transform.Find("user_own")!;
        var message = look.Find("Message")!.GetComponent<ToolkitText>()!;

        Assert.True(look.SceneObject.ActiveSelf);
        Assert.False(element.Transform.Find("user_other")!.SceneObject.ActiveSelf);
        Assert.Equal(alignment, message.Layout.Alignment);
        // The 900 is the default view width set by Element and must change together with it.
        Assert.Equal(900 - ChatUserMessageDecorator.OwnTextInset, message.WrapWidth);
        var bubble = look.Find("Bg")!.GetComponent<ToolkitSlicedSprite>()!;
        Assert.True(bubble.Bounds.Size.X >= message.Bounds.Size.X && bubble.Bounds.Size.Y >= message.Bounds.Size.Y);
        // The element reports the bubble's bounds as its own, so whatever places elements by their
        // bounds places them by the bubble.
        Assert.Equal(bubble.Bounds, element.GetWidgetBounds());
    }

    [GameTheory]
    [InlineData("S", 30f)]
    [InlineData("M", 33f)]
    [InlineData("XL", 36f)]
    public void Another_players_name_is_bold_and_follows_the_text_size(string preset, float nameSize)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // The preset has to be chosen before SetData, as nothing refreshes the element between
        // that call and the checks.
        ChatSettings.CurrentTextSizePreset = ChatSettings.ChatTextSizePresets.Find(each => each.shortName == preset)!;
        var element = Element();

        element.SetData(User(Me + 7, "Good game"));
        var look = element.Transform.Find("user_other")!;
        var name = look.Find("User")!.GetComponent<ToolkitText>()!;

        // The name is the one Record makes from the sender's id, so it must use the same Me + 7 as
        // the message.
        Assert.Equal(($"Player {Me + 7}", nameSize, FontFace.Bold.ToString()), (name.Text, name.FontSize, name.Font.ToString()));
        Assert.Equal(ChatSettings.CurrentTextSizePreset.size, look.Find("Message")!.GetComponent<ToolkitText>()!.FontSize);
        Assert.Equal(TextAlignment.TopLeft, look.Find("Message")!.GetComponent<ToolkitText>()!.Layout.Alignment);
    }

    /// <summary>
    /// Colours are taken or dropped as a pair. Red text with no background falls back to the preset
    /// for both, not to red on the preset's background; white on white falls back too; red on green
    /// is kept.
    /// </summary>
    [GameTheory]
    [InlineData("#FF0000", "", false)]
    [InlineData("#FFFFFF", "#FFFFFF", false)]
    [InlineData("#FF0000", "#00FF00", true)]
    public void A_message_keeps_its_colours_only_when_it_names_both_and_they_are_not_white(string text, string bg, bool own)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var element = Element();

        element.SetData(User(Me, "Colours", text, bg));
        var look = element.Transform.Find("user_own")!;
        var colours = (look.Find("Message")!.GetComponent<ToolkitText>()!.Color, look.Find("Bg")!.GetComponent<ToolkitSlicedSprite>()!.Color);

        var preset = ChatSettings.DefaultTextColorPreset;
        Assert.Equal(own ? (Color.FromRgb(0xFF0000), Color.FromRgb(0x00FF00)) : (preset.textColor, preset.backgroundColor), colours);
    }

    /// <summary>
    /// The picture is the child "gift" under Images, so "GIFT" has to be matched without regard to
    /// case. Without a picture, the name is shown as text instead.
    /// </summary>
    [GameTheory]
    [InlineData("GIFT", true)]
    [InlineData("gift", false)]
    public void A_prize_announcement_shows_the_prize_picture_whatever_its_case_or_else_its_name(string prize, bool asImage)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var element = Element();

        element.SetData(Announcement("system_other", userId: Me + 3, prize: new WinnerPrize(prize, asImage)));
        var look = element.Transform.Find("system_other")!;

        Assert.Equal(asImage, look.Find("Images")!.SceneObject.ActiveSelf);
        // The whole hierarchy is checked because a picture whose own flag is on is still hidden
        // while its parent Images is off.
        Assert.Equal(asImage, look.Find("Images/gift")!.SceneObject.ActiveInHierarchy);
        Assert.False(look.Find("Images/coins")!.SceneObject.ActiveInHierarchy);
        Assert.Equal(!asImage, look.Find("Message")!.SceneObject.ActiveSelf);
        Assert.Equal("Ana", look.Find("User")!.GetComponent<ToolkitText>()!.Text);
        Assert.Equal("won the jackpot", look.Find("PreMessage")!.GetComponent<ToolkitText>()!.Text);
        if (!asImage)
            Assert.Equal("gift", look.Find("Message")!.GetComponent<ToolkitText>()!.Text);
        // The crown comes from the winner message that Announcement builds, whichever prize is
        // given.
        Assert.True(look.Find("Decoration/crown")!.SceneObject.ActiveSelf);
        Assert.False(look.Find("Decoration/trophy")!.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_plain_announcement_about_the_player_shows_an_empty_line_and_a_default_one_its_own_text_and_colours()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var own = Element();
        var plain = Element();

        own.SetData(Announcement("system_own", userId: Me));
        plain.SetData(Announcement("news", message: "Double coins tonight"));

        // The announcement does carry a text, the default "Welcome to the lobby", yet this look
        // leaves its line empty.
        Assert.Equal("", own.Transform.Find("system_own/Message")!.GetComponent<ToolkitText>()!.Text);
        var message = plain.Transform.Find("system_default/Message")!.GetComponent<ToolkitText>()!;
        Assert.Equal(("Double coins tonight", Color.White), (message.Text, message.Color));
        // Of the three colours Announcement passes, the first is expected on the bubble and the
        // second, white, on the text.
        Assert.Equal(Color.FromRgb(0x2A1F66), plain.Transform.Find("system_default/Bg")!.GetComponent<ToolkitSlicedSprite>()!.Color);
    }

    [GameFact]
    public void The_text_bar_copy_never_moves_its_bubble_and_only_widens_it_to_the_text()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var element = Element();
        // The flag is set before SetData, since that call does the layout the test checks.
        element.IsMessageForTextField = true;
        var bubble = element.Transform.Find("user_other/Bg")!;
        // Taken before any data is set, so that a move caused by SetData would show up.
        var before = bubble.Position;

        element.SetData(User(Me + 2, "A preview that is long enough to measure"));

        Assert.Equal(before, bubble.Position);
        var root = element.Transform.Find("user_other")!.GetComponent<KorvaneLib.Node>()!;
        // The expected width is worked out from the text just laid out: an extent of 200 asks for
        // a bubble 215 wide. The final 1 means rounding to one decimal place, not a tolerance of
        // one unit.
        Assert.Equal(root.GetMaxBounds(["Bg"]).Extents.X + 15, bubble.GetComponent<ToolkitSlicedSprite>()!.Dimensions.X, 1);
    }
}
