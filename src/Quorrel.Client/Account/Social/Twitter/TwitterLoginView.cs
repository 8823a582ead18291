/*
 * Switches the sign-in page between its states: the note's text, whether the authorise button is
 * shown and whether the buttons can be pressed; a widget left null is skipped.
 */
using Button = Quorrel.UI.Button;

namespace Quorrel.Account;

/// <summary>The widgets that the Twitter sign-in page draws with.</summary>
public sealed class TwitterLoginView : Actor
{
    public const string TemplatePath = "Templates/Account/TwitterLoginPage";

    public CanvasText? Note;
    public Button? AuthorizeButton;
    public Button? CancelButton;

    /// <summary>An ended sign-in offers only the way back.</summary>
    public void Show(bool open, bool merge)
    {
        // An ended sign-in wins over a merge: open false with merge true still shows the closed
        // note.
        Note?.Text = Locales.Get(!open ? "TwitterLogin.Closed" : merge ? "TwitterLogin.MergeNote" : "TwitterLogin.Note");
        AuthorizeButton?.SceneObject.SetActive(open);
    }

    public void ShowWorking(bool working)
    {
        AuthorizeButton?.Interactable = !working;
        CancelButton?.Interactable = !working;
    }

    public void ShowFailed()
    {
        ShowWorking(false);
        Note?.Text = Locales.Get("TwitterLogin.Failed");
    }
}
