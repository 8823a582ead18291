using System.Collections;
using Quorrel.Application.Tutorial;
using Quorrel.Client.Tests.Net;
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
        var ask = new OpenRulesQuestionPopupUIAction(new Hashtable
        {
            ["title"] = "Tutorial.Rules.Title", ["message"] = "Tutorial.Rules.Question", ["confirm_text"] = "", ["cancel_text"] = null,
        });

        manager.Run(ask, online.Game, seconds: 0);
        online.Game.RunUntil(() => manager.Calls.Count >= 2);
        Assert.Equal(["raycast True", "block -1"], manager.Calls.Take(2));
        online.Game.RunUntil(() => manager.Calls.Count == 4);
        Assert.Equal(["raycast True", "block -1", "raycast False", "unblock"], manager.Calls);
        var popup = SceneObject.FindFirst<TutorialQuestionPopup>()!;
        Assert.Equal(
            [Locales.Get("Tutorial.Rules.Title"), Locales.Get("Tutorial.Rules.Question"), Locales.Get("GenericPopup.Confirm"), Locales.Get("GenericPopup.Cancel")],
            new[] { popup.title, popup.message, popup.confirmMessage, popup.cancelMessage }.Select(text => text.Text));

        popup.AnswerNo();
        online.Game.RunUntil(() => answers.Count == 1 && !views.IsViewOpen<TutorialQuestionPopup>());
        Assert.Equal([false], answers);
        Assert.False(online.Game.Await(TutorialRulesQuestionStat.GetKnowsRules()));
    }

    [GameFact]
    public void A_rules_question_without_its_parameters_does_not_open()
    {
        using var online = OnlineGame.LoggedIn();
        var views = ActiveContainer.Get<IUIViewService>();
        var request = views.CreateViewRequest<TutorialQuestionPopup>().AddViewParameter(TutorialQuestionPopup.TITLE, "Tutorial.Rules.Title");

        views.OpenView(request).Forget();
        online.Game.Run(0.5);

        Assert.False(views.IsViewOpen<TutorialQuestionPopup>());
        online.Game.ExpectError("TutorialQuestionPopup.Message");
    }
}
