/*
 * Opens the reading pages for help and game rules from the older lobby, in several languages, and
 * checks their titles, words, layout and closing. The first test goes through the menu and
 * settings for both pages in turn, and has to leave the lobby clear after each so that the next
 * round can start there. The second reaches the help page through a campaign popup. Pages are
 * found by their names in the scene, and their passages by the ReadingPassageView on them,
 * numbered from Passage0.
 */
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support;

/// <summary>The older settings panel's Help and How to play open the backend's reading pages, in the player's words, and close again.</summary>
public sealed class ReadingPageTests
{
    [GameTheory]
    [InlineData("en-GB", "Help", "Playing with a friend", "How to play", "A 5, or two dice that add up to 5, brings a pawn out.")]
    [InlineData("ar-SA", "المساعدة", "اللعب مع صديق", "طريقة اللعب", "لودو")]
    [InlineData("de-DE", "Hilfe", "Freunde hinzufügen", "Spielanleitung", "Zwei Würfel")]
    public void Help_and_how_to_play_in_the_older_settings_show_their_words_and_close_on_the_pages_own_button(
        string locale, string helpTitle, string helpWords, string howToPlayTitle, string howToPlayWords)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        // Both pages are read in one game, so the second round also shows that closing the first
        // left nothing in the way.
        foreach (var (button, title, words) in new[] { ("ButtonHelp", helpTitle, helpWords), ("ButtonHowToPlay", howToPlayTitle, howToPlayWords) })
        {
            game.Tap("ButtonMenu");
            game.Run(1);
            game.Tap("ButtonSettings");
            game.Run(1.5);
            game.Tap(button);
            game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle"));

            Assert.Equal(title, game.TextOf("ReadingPage/Body/TopBar/ReadingTitle"));
            var passages = SceneObject.All().Select(item => item.GetComponent<ReadingPassageView>()).OfType<ReadingPassageView>().ToList();
            // The expected words may be a passage's whole heading or any part of its body, so one
            // column of test data serves both kinds.
            Assert.Contains(passages, passage => passage.Heading!.Text == words || passage.Body!.Text.Contains(words, StringComparison.Ordinal));
            Assert.All(passages, passage => Assert.DoesNotContain("<p>", passage.Body!.Text, StringComparison.Ordinal));

            // What lies below the panel's foot is reached by dragging the passages up.
            var window = game.LaidOutRectOf("ReadingPage/Body/ReadingPanel/ReadingScroll");
            // Passages count from zero, so with nine of them the last is Passage8.
            var last = $"Passage{passages.Count - 1}/PassageHeading";
            var lastBody = game.LaidOutRectOf($"Passage{passages.Count - 1}/PassageBody");
            // Both corners of the last body must lie inside the window. If they do, the whole text
            // fits without scrolling and the panel's height can be judged.
            if (window.Contains(lastBody.Min) && window.Contains(lastBody.Max))
            {
                // A text that fits stands in a panel that ends under its last line, not at the screen's foot.
                var first = game.LaidOutRectOf("Passage0/PassageHeading");
                // The span runs from the top of the first heading to the foot of the last body,
                // taking the outer edges of the two. With a span of 400 the panel may be 400 to
                // 560 high, which leaves room for its margins but not for an empty stretch.
                var span = Math.Max(first.Max.Y, lastBody.Max.Y) - Math.Min(first.Min.Y, lastBody.Min.Y);
                Assert.InRange(game.LaidOutRectOf("ReadingPage/Body/ReadingPanel").Height, span, span + 160);
            }

            if (!window.Contains(game.LaidOutRectOf(last).Center))
            {
                for (var drag = 0; drag < 6 && !window.Contains(game.LaidOutRectOf(last).Center); drag++)
                {
                    // One drag covers two thirds of the window's height, from a third below the
                    // centre to a third above it, so 600 in a window 900 high. The loop stops once
                    // the last heading's centre is in view and gives up after six drags, which the
                    // check below then reports.
                    game.Drag(window.Center - new Vector2(0, window.Height / 3), window.Center + new Vector2(0, window.Height / 3));
                    game.Run(0.5);
                }

                Assert.True(window.Contains(game.LaidOutRectOf(last).Center), $"{last} lies at {game.LaidOutRectOf(last)} below {window}");
            }

            game.Tap("ReadingClose");
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWebview>().Count == 0);
            // The popup's count falling to zero does not prove that its objects are gone, so the
            // scene is searched for the page as well.
            Assert.DoesNotContain(SceneObject.All(), item => item.Name == "ReadingPage");
            // The settings popup still lies under the closed page. It must go too, because the
            // next round begins with the lobby's menu button.
            Quorrel.UI.Popup.FindPopups<Quorrel.Data.PopupConfiguration>().ForEach(popup => popup.Close());
            game.Run(1);
        }
    }
    [GameFact]
    public void An_older_campaign_that_leads_to_help_opens_the_same_help_page()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // The popup reads its campaign from nested tables with short keys. The number under "d"
        // decides where the accept button leads, here to help.
        var campaign = new System.Collections.Hashtable
        {
            ["a"] = new System.Collections.Hashtable
            {
                ["id"] = 9, ["gr"] = true, ["tit"] = "Need a hand?", ["m"] = "Answers to what players ask most.",
                ["g"] = "graphicsResources/mobile/campaigns/news", ["d"] = (int)Quorrel.Campaigns.CampaignDestination.HELP,
            },
        };

        GameController.GetCurrentScene()!.OpenPopup<Quorrel.Campaigns.PopupCampaign>(popup => popup.Init(campaign, 0, true));
        // The pattern asks for exactly one popup that has finished opening, so the tap does not
        // land while it is still coming in.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Campaigns.PopupCampaign>() is [{ Opened: true }]);
        game.Tap("ButtonAccept");
        game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle"));

        Assert.Equal("Help", game.TextOf("ReadingPage/Body/TopBar/ReadingTitle"));
        // This nine is the number of passages on the English help page; that the campaign's id is
        // also 9 is chance.
        Assert.Equal(9, SceneObject.All().Count(item => item.GetComponent<ReadingPassageView>() is not null));
    }
}
