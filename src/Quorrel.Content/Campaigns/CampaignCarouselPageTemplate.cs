using Quorrel.Assets;
using Quorrel.Campaigns;
using Quorrel.UI;

namespace Quorrel.Content.Campaigns;

/// <summary>
/// The campaign carousel page: over a dim, a cream sheet under a banner with the frame's title, its picture and words, and its
/// buttons in a row under them; the close button leaves the campaign. A spinner stands in for the frame while its page loads.
/// </summary>
internal static class CampaignCarouselPageTemplate
{
    private static Template? buttonTemplate;
    private static Template? otherButtonTemplate;
    private static Template? destructiveButtonTemplate;

    public static SceneObject Build()
    {
        var picture = Kit.New("Picture", new RemoteImage
        {
            PreserveAspectOfPicture = true, UseParentTransformValues = true, Color = RemoteImage.TransparentWhite,
        }).Size(780, 440);
        var banner = Kit.Banner(null);
        var text = Kit.Text("Text", TextStyle.Body).Tinted(Palette.Ink);
        var buttons = Kit.ButtonRow().Named("Buttons").Height(Sizes.Row);
        var close = Kit.CloseButton("CarouselClose");
        var sheet = Kit.Sheet(banner, picture, Kit.WordsOverButtons(text), buttons);
        sheet.Rect().Over(close);
        var loading = Kit.Loading();
        var dim = Kit.Dim();
        dim.SceneObject.Add(new DimBesideAnOlderPopup(dim));
        var root = Kit.Screen(CampaignCarouselView.TemplatePath.Split('/')[^1], dim,
            sheet.At(Placement.Center).With(new PopIn()), loading.At(Placement.Center)).AboveEverything(order: 150);
        // The news that a lobby button waits for opens over that wait.
        root.Add(new OverTheWait());
        root.Add(new CampaignCarouselView
        {
            Frame = sheet.Rect(),
            Picture = picture,
            Title = banner.Label(),
            Text = text,
            Buttons = buttons.Transform,
            ButtonTemplate = buttonTemplate ??= new Template("CarouselButton", () => BuildButton(Tone.Go).SceneObject),
            OtherButtonTemplate = otherButtonTemplate ??= new Template("CarouselButton", () => BuildButton(Tone.Neutral).SceneObject),
            DestructiveButtonTemplate = destructiveButtonTemplate ??= new Template("CarouselButton", () => BuildButton(Tone.Danger).SceneObject),
            CloseButton = close,
            Loading = loading.SceneObject,
        });
        return root;
    }

    private static Quorrel.UI.Button BuildButton(Tone tone) => Kit.Button("CarouselButton", null, tone).Width(380);
}
