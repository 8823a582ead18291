using Quorrel.Account;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The Twitter sign-in page: a cream sheet under a blue banner over the dim, a note on what signing in does, and the two answers.</summary>
internal static class TwitterLoginPageTemplate
{
    public static SceneObject Build()
    {
        var banner = Kit.Banner("TwitterLogin.Title", Tone.Info);
        var note = Kit.Text("TwitterLoginNote", TextStyle.Body).Tinted(Palette.Ink);
        var authorize = Kit.Button("TwitterAuthorize", "TwitterLogin.Authorize", Tone.Go).Width(380);
        var cancel = Kit.Button("cancel", "TwitterLogin.Cancel", Tone.Neutral).Width(380);
        var sheet = Kit.Sheet(banner, note, Kit.ButtonRow(cancel, authorize).Height(Sizes.Row));
        var root = Kit.Screen(TwitterLoginView.TemplatePath.Split('/')[^1], Kit.Dim(), sheet.At(Placement.Center).With(new PopIn()))
            .AboveEverything(order: 150);
        root.Add(new TwitterLoginView { Note = note, AuthorizeButton = authorize, CancelButton = cancel });
        return root;
    }
}
