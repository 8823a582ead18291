using Quorrel.Assets;
using Quorrel.Campaigns;
using Quorrel.UI;

namespace Quorrel.Content.Campaigns;

/// <summary>
/// The campaign carousel page: over a dim, a cream card with the frame's picture, title and words, and its buttons in a row under
/// them; the close button leaves the campaign. A spinner stands in for the frame while its page loads.
/// </summary>
internal static class CampaignCarouselPageTemplate
{
    private static Template? buttonTemplate;

    public static SceneObject Build()
    {
        var picture = Kit.New("Picture", new RemoteImage { PreserveAspectOfPicture = true, Color = RemoteImage.TransparentWhite }).Size(780, 440);
        var title = Kit.Text("Title", TextStyle.Title).Tinted(Palette.Ink);
        var text = Kit.Text("Text", TextStyle.Body).Tinted(Palette.Ink);
        var buttons = Kit.Row().Named("Buttons").Height(Sizes.Row);
        var close = Kit.CloseButton("CarouselClose");
        var frame = Kit.Card("Frame", Tone.Cream, picture, title, text, buttons).Width(Sizes.DialogWidth);
        frame.Radius = 60;
        var loading = Kit.Loading();
        var root = Kit.Screen(CampaignCarouselView.TemplatePath.Split('/')[^1], Kit.Dim(),
            frame.At(Placement.Center).With(new PopIn()), loading.At(Placement.Center), close).AboveEverything(order: 150);
        root.Add(new CampaignCarouselView
        {
            Frame = frame.Rect(),
            Picture = picture,
            Title = title,
            Text = text,
            Buttons = buttons.Transform,
            ButtonTemplate = buttonTemplate ??= new Template("CarouselButton", () => BuildButton().SceneObject),
            CloseButton = close,
            Loading = loading.SceneObject,
        });
        return root;
    }

    private static Quorrel.UI.Button BuildButton() => Kit.Button("CarouselButton", null, Tone.Go).Width(380);
}
