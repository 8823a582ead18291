/*
 * Asks a question through PopupPaymentMethod and checks that the tapped button runs its own action
 * once, before the popup goes, while the close button runs none.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Store;

public class PaymentMethodPopupTests
{
    [GameTheory]
    [InlineData("Button1", "first")]
    [InlineData("Button2", "second")]
    [InlineData("ButtonClose", "")]
    public void An_answer_runs_its_action_while_the_popup_is_still_open_and_closing_runs_none(string tapped, string expected)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chosen = new List<string>();
        // The action looks for the popup at the moment it runs and adds " after" if none is left,
        // so the plain "first" or "second" expected below also proves the order.
        Action Choose(string answer) => () => chosen.Add(answer + (Quorrel.UI.Popup.FindPopups<PopupPaymentMethod>() is [] ? " after" : ""));

        PopupPaymentMethod.Ask("Which?", "One", "Two", Choose("first"), Choose("second"), "more one", null);
        game.WaitFor(nameof(PopupPaymentMethod) + "/Sheet/" + tapped);
        var popup = Quorrel.UI.Popup.FindPopups<PopupPaymentMethod>().Single();
        // The sheet can exist before its text is set, so the labels are compared only after the
        // question appears.
        game.RunUntil(() => popup.GetChildLabel("LabelText")?.Text == "Which?");
        // The null passed for the second extra text must read as an empty label.
        Assert.Equal(("One", "Two", "more one", ""), (Label(popup.button1!), Label(popup.button2!), popup.labelMoreInfo1!.Text, popup.labelMoreInfo2!.Text));

        game.Tap(nameof(PopupPaymentMethod) + "/Sheet/" + tapped);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupPaymentMethod>() is []);

        Assert.Equal(expected.Length == 0 ? [] : [expected], chosen);
    }

    private static string Label(KorvaneLib.Button button) =>
        button.SceneObject.Transform.Find("LabelButton")!.SceneObject.GetComponent<ToolkitText>()!.Text;
}
