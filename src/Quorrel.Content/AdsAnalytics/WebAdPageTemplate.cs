using Quorrel.AdsAnalytics;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Content.AdsAnalytics;

/// <summary>
/// The test ad page, which says what it is as plainly as the mediation's own test ad: a banner, the house's ad under the video sign,
/// what collecting does, a note for a report that failed, and skip and collect. Its ad web-view popup has no close button of its own.
/// </summary>
internal static class WebAdPageTemplate
{
    public static void Register()
    {
        PackagedResources.RegisterTemplate(WebAdView.TemplatePath, Build);
        SystemPopupTemplates.Register<PopupAdWebview>(() => Support.PopupWebviewTemplate.Build<PopupAdWebview>(withClose: false));
    }

    public static SceneObject Build()
    {
        var width = Sizes.DialogWidth - 2 * Sizes.Wide;
        var title = Kit.Text("AdTitle", TextStyle.Heading).Tinted(Tone.Reward.Edge).Width(width);
        var message = Kit.Text("AdMessage", TextStyle.Body with { Size = 40 }).Tinted(Palette.Ink).Width(width);
        var kind = Kit.Text("Kind", TextStyle.Note).Width(width);
        var note = Kit.Text("AdNote", TextStyle.Label).Tinted(Tone.Danger.Edge).Width(width);
        var root = Kit.Dialog("TestAd", Kit.Banner("Ads.TestAd.Title", Tone.Reward),
            Kit.Icon(Icons.Video, 160).Tinted(Tone.Reward.Face),
            title,
            message,
            Kit.Label("Ads.TestAd.Message", TextStyle.Note).Width(width),
            kind,
            note,
            Kit.Row(
                Kit.Button("Skip", "Ads.TestAd.Skip", Tone.Neutral).As(out var skip),
                Kit.Button("Collect", "Ads.TestAd.Collect", Tone.Go).As(out var collect)).Pad(new Insets(0, 0, Sizes.Gap, 0)));
        root.OnLayer("Top", 100);
        root.Add(new WebAdView
        {
            Title = title, Message = message, Kind = kind, Note = note, CollectLabel = collect.Label(), Skip = skip, Collect = collect,
        });
        return root;
    }
}
