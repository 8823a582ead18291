using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Content.Support;

/// <summary>
/// The social network stand-in's dialog: a cream sheet under a blue banner with what is shared or whom it invites, a note that it
/// stays on this computer, and the answers.
/// </summary>
internal static class SocialDialogTemplate
{
    public static void Register() => PackagedResources.RegisterTemplate(SocialDialogView.TemplatePath, Build);

    public static SceneObject Build()
    {
        var banner = Kit.Banner(null, Tone.Info);
        var subject = Kit.Text("SocialSubject", TextStyle.Heading.Wrapped).Tinted(Palette.Ink);
        var body = Kit.Text("SocialBody", TextStyle.Body).Tinted(Palette.Ink);
        var link = Kit.Text("SocialLink", TextStyle.Note);
        var note = Kit.Label("SocialDialog.Note", TextStyle.Note);
        // Cancel stands beside either Post or Send, never both, and the two shown share the sheet's width, so that a longer
        // language's words ("Abbrechen") keep their size.
        var cancel = Kit.Button("SocialCancel", "SocialDialog.Cancel", Tone.Neutral).Grow();
        var post = Kit.Button("SocialPost", "SocialDialog.Post", Tone.Go).Grow();
        var send = Kit.Button("SocialSend", "SocialDialog.Send", Tone.Go).Grow();
        var sheet = Kit.Sheet(banner, subject, body, link, note, Kit.ButtonRow(cancel, post, send).Height(Sizes.Row));
        var root = Kit.Screen("SocialDialog", Kit.Dim(), sheet.At(Placement.Center).With(new PopIn())).AboveEverything(order: 160);
        root.Add(new SocialDialogView
        {
            Banner = banner.Label(),
            Subject = subject,
            Body = body,
            Link = link,
            PostButton = post,
            SendButton = send,
            CancelButton = cancel,
        });
        return root;
    }
}
