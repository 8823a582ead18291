/*
 * Follows a popup from a Node's request through loading to its end. The tests load a TestPopup
 * through the stage's asking node, let the game run, and look at the tag, the visibility event,
 * the registry and the loading count. A request counts as open from the moment it is made, which
 * is why it can be closed before its template arrives.
 */
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Popups;

public sealed class NodePopupTests : IDisposable
{
    private readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_loaded_popup_is_tagged_placed_and_wired_so_that_it_shows_and_goes_with_its_intro_and_outro()
    {
        List<bool> visibility = [];
        // The event is static and outlives the stage, so the handler has to come off in the
        // finally block even when an assertion fails.
        Node.OnPopupVisibilityChanged += Heard;
        try
        {
            var popup = stage.Open<TestPopup>(popup => popup.Tag = "first");
            Assert.Equal(popup, stage.Asker.FindPopup<TestPopup>("first"));
            Assert.Null(stage.Asker.FindPopup<TestPopup>("second"));
            Assert.Equal(Vector3.One, popup.Transform.LocalScale);

            stage.Asker.ClosePopup<TestPopup>("first");
            stage.Game.Run(1);

            Assert.True(popup.HasDied);
            Assert.Equal([true, false], visibility);
        }
        finally
        {
            Node.OnPopupVisibilityChanged -= Heard;
        }

        void Heard(Popup popup, bool visible) => visibility.Add(visible);
    }

    [GameFact]
    public void Closing_a_popup_while_it_loads_cancels_it_before_anyone_hears_of_it()
    {
        var loaded = false;
        stage.Asker.LoadPopup<TestPopup>(onPopupLoaded: _ => loaded = true, popupTag: "slow");
        Assert.True(stage.Asker.IsPopupOpen<TestPopup>("slow"));
        Assert.Equal(1, Node.NumPopupLoading);

        // No tag is given, and the popup tagged "slow" is still matched.
        stage.Asker.ClosePopup<TestPopup>();
        stage.Game.Run(1);

        Assert.False(loaded);
        Assert.Empty(Popup.PopupRegistry);
        Assert.Equal(0, Node.NumPopupLoading);
    }

    [GameFact]
    public void A_missing_template_is_an_error_and_no_popup()
    {
        var loaded = false;
        // The stage registers its templates under Node.PopupsFolder only, so this folder holds
        // none.
        stage.Asker.LoadPopup<TestPopup>("Templates/Nowhere", _ => loaded = true);
        stage.Game.Run(1);

        Assert.False(loaded);
        stage.Game.AllowMissing("Templates/Nowhere");
        stage.Game.ExpectError("Failed to open Popup: Templates/Nowhere/TestPopup");
    }
}
