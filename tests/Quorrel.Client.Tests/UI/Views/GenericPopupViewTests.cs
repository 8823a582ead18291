/*
 * Drives the generic popup on a staged ViewsScene: a test opens it with Show, acts by tap, key
 * press or service call, then asks the view service whether it is open. The constructor must bring
 * the stage to the scene and resolve the back button service before a test body runs; Dispose
 * tears the stage down afterwards. Services are looked up in the active container at each use.
 */
using Quorrel.Client.Tests.Scenes;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Views;

public sealed class GenericPopupViewTests : IDisposable
{
    private readonly SceneStage stage = new("ViewsScene");

    public GenericPopupViewTests()
    {
        stage.ArriveAt("ViewsScene");

        // The game makes it once the user's settings have synchronised.
        ActiveContainer.Get<INativeBackButtonService>();
    }

    public void Dispose() => stage.Dispose();

    private static IUIViewService Views => ActiveContainer.Get<IUIViewService>();

    [GameFact]
    public void A_tap_outside_the_dialog_closes_it_and_one_inside_does_not()
    {
        Show();
        stage.Game.Tap("GenericPopup/Panel");
        stage.Game.Run(1);
        Assert.True(Views.IsViewOpen<GenericPopup>());

        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Run(1);

        Assert.False(Views.IsViewOpen<GenericPopup>());
    }

    [GameFact]
    public void Escape_closes_the_dialog()
    {
        Show();

        stage.Game.Press(Key.Escape);
        stage.Game.Run(1);

        Assert.False(Views.IsViewOpen<GenericPopup>());
    }

    [GameFact]
    public void Opening_and_closing_a_hundred_times_leaves_nothing_behind()
    {
        // Two rounds before the count let whatever is created once and then kept come into being,
        // so the baseline already includes it and only growth per opening can fail the test.
        for (var time = 0; time < 2; time++)
        {
            Show();
            Close();
        }

        var (objects, listeners) = (SceneObject.All().Count(), Views.OnViewOpenEvent.Count + Views.OnViewClosedEvent.Count);

        for (var time = 0; time < 100; time++)
        {
            Show();
            Close();
        }

        Assert.Equal(objects, SceneObject.All().Count());
        Assert.Equal(listeners, Views.OnViewOpenEvent.Count + Views.OnViewClosedEvent.Count);
    }

    private void Show()
    {
        var parameters = new GenericPopup.GenericPopupParams();
        parameters.Initialize(hasCancel: false, hasClose: true, "GenericPopup.Subtitle", "PopupGeneric.FailedToLoadRequiredContent",
            null, null, hasCustomDim: false, hasTitle: true, GenericPopup.FeedbackType.Neutral, null, null, null);
        ActiveContainer.Get<IGenericPopupService>().Show(parameters);
        stage.Game.RunUntil(() => Views.IsViewOpen<GenericPopup>());
        // The view counts as open before this; half a second more runs before the caller acts on
        // it.
        stage.Game.Run(0.5);
    }

    private void Close()
    {
        ActiveContainer.Get<IGenericPopupService>().Close();
        stage.Game.RunUntil(() => !Views.IsViewOpen<GenericPopup>());
        // Two further steps run after the view reports itself closed, so that work left to the
        // next frames does not distort a count of objects.
        stage.Game.Step(2);
    }
}
