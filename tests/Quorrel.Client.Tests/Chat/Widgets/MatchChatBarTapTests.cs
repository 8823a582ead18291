using KorvaneLib;
using Quorrel.Client.Tests.MatchView.Legacy;
using Quorrel.Harness;
using Quorrel.MatchView;
using Quorrel.MatchView.Legacy;
using static KorvaneLib.ChatWidgetManager;

namespace Quorrel.Client.Tests.Chat.Widgets;

public class MatchChatBarTapTests
{
    /// <summary>
    /// The open chat's bar lies over the player's own seat, whose dice wait for his tap: a tap on one of the bar's buttons is for that
    /// button alone, in a language that mirrors the bar as in one that does not.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_tap_on_a_button_of_the_match_chat_bar_leaves_the_dice_under_it_unrolled(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var main = SceneObject.All().Select(each => each.GetComponent<PlayerBoxMainPlayer>()).OfType<PlayerBoxMainPlayer>().Single();
        game.RunUntil(() => main.IsArrowShown, limitSeconds: 120);
        game.RunUntil(() => SceneObject.FindFirst<PopupGameDuel>() is null);
        game.Run(0.6);
        var chat = SceneObject.FindFirst<GroupChatWidgetManager>()!;
        game.Tap("ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations);

        foreach (var button in (string[])["StickersButton", "InstantMessagesButton", "SettingsButton"])
        {
            if (!game.IsShown(button))
                continue;
            game.Tap(button);
            game.Run(1);
            Assert.True(main.IsArrowShown, $"the dice were rolled by the tap on {button}");
        }
    }
}
