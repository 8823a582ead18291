/*
 * Tests the popup that asks a new player whether they know the rules. One test opens it through
 * its tutorial action and follows the order of input holds, releases, answer and stored result;
 * another shows that it refuses to open without its parameters. The layout tests let a rookie
 * sign-in bring the popup up by itself, then measure the two answer buttons in several languages.
 */
using System.Collections;
using Quorrel.Application.Tutorial;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialQuestionPopupTests
{
    [GameFact]
    public void The_rules_question_holds_touches_until_it_opens_and_keeps_the_answer_before_announcing_it()
    {
        using var online = OnlineGame.LoggedIn();
        var views = ActiveContainer.Get<IUIViewService>();
        var manager = new RecordingTutorialViewManager();
        var answers = new List<bool>();
        ActiveContainer.Get<ISignalBus>().Subscribe<RulesQuestionAnsweredSignal>(answer => answers.Add(answer.PlayerKnowsRules));
        // Only the title and message carry keys; the buttons are expected to take the generic
        // confirm and cancel texts.
        var ask = new OpenRulesQuestionPopupUIAction(new Hashtable
        {
            ["title"] = "Tutorial.Rules.Title", ["message"] = "Tutorial.Rules.Question", ["confirm_text"] = "", ["cancel_text"] = null,
        });

        // No time is run here, so the calls can be watched from the start as frames go by.
        manager.Run(ask, online.Game, seconds: 0);
        online.Game.RunUntil(() => manager.Calls.Count >= 2);
        Assert.Equal(["raycast True", "block -1"], manager.Calls.Take(2));
        // The last two calls undo the first two. They must come after the hold, or touches would
        // stay blocked with the popup open.
        online.Game.RunUntil(() => manager.Calls.Count == 4);
        Assert.Equal(["raycast True", "block -1", "raycast False", "unblock"], manager.Calls);
        var popup = SceneObject.FindFirst<TutorialQuestionPopup>()!;
        Assert.Equal(
            [Locales.Get("Tutorial.Rules.Title"), Locales.Get("Tutorial.Rules.Question"), Locales.Get("GenericPopup.Confirm"), Locales.Get("GenericPopup.Cancel")],
            new[] { popup.title, popup.message, popup.confirmMessage, popup.cancelMessage }.Select(text => text.Text));

        popup.AnswerNo();
        online.Game.RunUntil(() => answers.Count == 1 && !views.IsViewOpen<TutorialQuestionPopup>());
        Assert.Equal([false], answers);
        // The signal has been heard by now, so the stored answer must already be there to read
        // back.
        Assert.False(online.Game.Await(TutorialRulesQuestionStat.GetKnowsRules()));
    }

    /// <summary>
    /// The answers share the row by their words, so that the game's own "I know the rules" keeps to one line beside "Show me", as each
    /// language's answers do, at one size and clear of their buttons' ends.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    [InlineData("es-ES")]
    [InlineData("de-DE")]
    public void A_new_players_two_answers_keep_to_one_line_each_at_one_size(string locale)
    {
        using var game = Game.Launch(new GameOptions
        {
            Locale = locale, ConfigureBackend = backend => backend with { RookieTutorial = true },
        });
        game.SignInAsGuest();
        game.WaitFor("TutorialQuestionPopup/ConfirmButton");
        // Gives the popup time to settle before anything is measured.
        game.Run(1);

        var answers = new[] { "ConfirmButton", "CancelButton" }.Select(name =>
        {
            var path = $"TutorialQuestionPopup/{name}";
            var button = game.LaidOutRectOf(path);
            var label = game.WaitFor(path).GetComponentInChildren<CanvasText>()!;
            var (ink, area) = (label.Layout.InkBounds, label.RectTransform.Rect);
            var labelAt = game.LaidOutRectOf($"{path}/Label");
            // The ink bounds are in the label's own coordinates, so area.X is taken off and the
            // label's place on the screen added. With a label at 100, an area starting at -50 and
            // ink at -40, the text starts at 100 - 40 + 50 = 110.
            return (label, button, Left: labelAt.X + ink.X - area.X, Right: labelAt.X + ink.XMax - area.X);
        }).ToArray();
        // The wording is pinned only for English; the other languages are checked for layout
        // alone.
        if (locale == "en-GB")
            Assert.Equal("I know the rules", answers[0].label.Text);
        Assert.All(answers, answer =>
        {
            Assert.Equal(1, answer.label.Layout.LineCount);
            // Measured from the drawn text, not from the label's box, which could be wider than
            // its words and hide a tight fit.
            Assert.True(answer.Left - answer.button.X >= Quorrel.Content.Sizes.Gap && answer.button.XMax - answer.Right >= Quorrel.Content.Sizes.Gap,
                $"'{answer.label.Text}' runs from {answer.Left} to {answer.Right} on a button from {answer.button.X} to {answer.button.XMax}.");
        });
        // Compares the sizes as rendered, so text shrunk to fit in just one of the buttons fails
        // here.
        Assert.Single(answers.Select(answer => answer.label.Layout.RenderedFontSize).Distinct());
    }

    /// <summary>Portuguese answers too long for one line even when shared by their words keep halves, and the short one its line.</summary>
    [GameFact]
    public void Answers_too_long_for_one_line_stay_halves_and_the_shorter_keeps_its_line()
    {
        using var game = Game.Launch(new GameOptions { Locale = "pt-BR", ConfigureBackend = backend => backend with { RookieTutorial = true } });
        game.SignInAsGuest();
        game.WaitFor("TutorialQuestionPopup/ConfirmButton");
        game.Run(1);

        var (yes, no) = (game.LaidOutRectOf("TutorialQuestionPopup/ConfirmButton"), game.LaidOutRectOf("TutorialQuestionPopup/CancelButton"));
        // Equal to one decimal place, which shows that the row was split in halves and not by the
        // length of the words.
        Assert.Equal(yes.Width, no.Width, 1);
        // Only the shorter answer is held to one line; the longer one may wrap.
        Assert.Equal(1, game.WaitFor("TutorialQuestionPopup/CancelButton").GetComponentInChildren<CanvasText>()!.Layout.LineCount);
    }

    [GameFact]
    public void A_rules_question_without_its_parameters_does_not_open()
    {
        using var online = OnlineGame.LoggedIn();
        var views = ActiveContainer.Get<IUIViewService>();
        // The title is given but the message is left out, so the popup lacks a parameter it
        // requires.
        var request = views.CreateViewRequest<TutorialQuestionPopup>().AddViewParameter(TutorialQuestionPopup.TITLE, "Tutorial.Rules.Title");

        views.OpenView(request).Forget();
        // The opening is not awaited, so its failure shows only as a logged error once frames have
        // run.
        online.Game.Run(0.5);

        Assert.False(views.IsViewOpen<TutorialQuestionPopup>());
        online.Game.ExpectError("TutorialQuestionPopup.Message");
    }
}
