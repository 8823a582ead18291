/*
 * Fills one dialog with either an invitation or a shared post, choosing by the dialog's kind.
 * SocialDialogs instantiates the template at TemplatePath, calls Show on this component and then
 * attaches its answer handlers to the three buttons, so nothing here reacts to a click.
 */
using Quorrel.Platform.SocialSignIn;
using Button = Quorrel.UI.Button;

namespace Quorrel.Support;

/// <summary>The widgets of the social network stand-in's dialog: what is shared or whom it invites, and the answers.</summary>
public sealed class SocialDialogView : Actor
{
    public const string TemplatePath = "Templates/Support/SocialDialog";

    public CanvasText? Banner;
    public CanvasText? Subject;
    public CanvasText? Body;
    public CanvasText? Link;
    public Button? PostButton;
    public Button? SendButton;
    public Button? CancelButton;

    public void Show(TestSocialDialog dialog)
    {
        var invite = dialog.Kind == TestSocialDialogKind.AppRequest;
        Banner?.Text = Locales.Get(invite ? "SocialDialog.InviteTitle" : "SocialDialog.ShareTitle");
        // For an invitation the subject states the audience: no recipients gives the invite-all
        // text, three recipients give the invite-some text with 3 filled in. A share uses its own
        // title, which may be empty.
        var subject = invite
            ? dialog.Recipients.Count == 0 ? Locales.Get("SocialDialog.InviteAll") : Locales.Get("SocialDialog.InviteSome", dialog.Recipients.Count.ToStringLocale())
            : dialog.Title;
        // Subject, body and link are each hidden when empty, so a share with only a link shows no
        // blank rows.
        Subject?.Text = subject;
        Subject?.SceneObject.SetActive(subject.Length > 0);
        Body?.Text = dialog.Text;
        Body?.SceneObject.SetActive(dialog.Text.Length > 0);
        Link?.Text = dialog.Link;
        Link?.SceneObject.SetActive(dialog.Link.Length > 0);
        // Post and send exclude each other, and SocialDialogs treats a click on either as a yes.
        PostButton?.SceneObject.SetActive(!invite);
        SendButton?.SceneObject.SetActive(invite);
    }
}
