/*
 * Asks the player a question with two answers and runs the callback of the one touched. Ask opens
 * the popup on the current scene and fills it through Init, and AskYesNo does the same with
 * localized yes and no. An answer runs its callback and then closes the popup; the close button
 * closes it and runs neither.
 */
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Store;

/// <summary>A question with two answers, each with a line of more information under it, as when the player picks how to pay.</summary>
public class PopupPaymentMethod : Popup
{
    internal Button? buttonClose;
    internal Button? button1;
    internal Button? button2;
    internal ToolkitText? labelMoreInfo1;
    internal ToolkitText? labelMoreInfo2;

    /// <summary>
    /// Without a current scene nothing opens and neither callback runs.
    /// </summary>
    public static void Ask(string q, string ans1, string ans2, Action? onFirstChosen, Action? onSecondChosen, string? moreInfo1, string? moreInfo2) =>
        GameController.GetCurrentScene()?.OpenPopup<PopupPaymentMethod>(popup => popup.Init(q, ans1, ans2, onFirstChosen, onSecondChosen, moreInfo1, moreInfo2));

    public static void AskYesNo(string q, Action? onFirstChosen, Action? onSecondChosen) =>
        Ask(q, Locales.Get("Generic.Yes"), Locales.Get("Generic.No"), onFirstChosen, onSecondChosen, "", "");

    protected override void OnAwake()
    {
        base.OnAwake();
        FindWidgets();
    }

    // The popup may be set up before it has woken, so it finds its widgets on either.
    private void FindWidgets()
    {
        // The close button marks the search as done; if it was not found, the next call searches
        // for all the widgets again.
        if (buttonClose is not null)
        {
            return;
        }

        buttonClose = GetChildButton("ButtonClose");
        buttonClose?.OnTouched = _ => Close();
        button1 = GetChildButton("Button1");
        button2 = GetChildButton("Button2");
        labelMoreInfo1 = GetChildLabel("LabelMoreInfo1");
        labelMoreInfo2 = GetChildLabel("LabelMoreInfo2");
    }

    public void Init(string q, string ans1, string ans2, Action? onFirstChosen, Action? onSecondChosen, string? moreInfo1, string? moreInfo2)
    {
        FindWidgets();
        GetChildLabel("LabelText")?.Text = q;
        Answer(button1, ans1, onFirstChosen);
        Answer(button2, ans2, onSecondChosen);
        labelMoreInfo1?.Text = moreInfo1 ?? "";
        labelMoreInfo2?.Text = moreInfo2 ?? "";
    }

    private void Answer(Button? button, string text, Action? chosen)
    {
        if (button is null)
        {
            return;
        }

        if (button.SceneObject.Transform.Find("LabelButton")?.SceneObject.GetComponent<ToolkitText>() is { } label)
        {
            label.Text = text;
        }

        // Assigned rather than added, so a second Init replaces the earlier answer instead of
        // running both.
        button.OnTouched = _ =>
        {
            // The callback runs while the popup is still open, and an exception from it would keep
            // Close from being reached.
            chosen?.Invoke();
            Close();
        };
    }
}
