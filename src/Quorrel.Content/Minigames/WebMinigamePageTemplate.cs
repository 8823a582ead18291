using Quorrel.Minigames;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The minigame page: a cream sheet under the minigame's name, its rules and price, three chests, the prizes, a note and the way back.</summary>
internal static class WebMinigamePageTemplate
{
    private const float ChestWidth = 240;
    private const float ChestHeight = 220;

    public static void Register() => PackagedResources.RegisterTemplate(WebMinigameView.TemplatePath, Build);

    public static SceneObject Build()
    {
        var banner = Kit.Banner(null, Tone.Reward);
        var width = Sizes.DialogWidth - 2 * Sizes.Wide;
        // The rules and the prizes break into lines, where on one line they shrank below the sizes of the type.
        var rules = Kit.Text("WebMinigameRules", TextStyle.Body).Tinted(Palette.Ink).Width(width);
        var price = Kit.Text("WebMinigamePrice", TextStyle.Heading).Tinted(Tone.Reward.Edge).Width(width);
        var view = new WebMinigameView { Title = banner.Label(), Rules = rules, Price = price };
        var chests = Kit.Row().Named("Chests").Gap(Sizes.Gap);
        for (var index = 0; index < 3; index++)
        {
            var lid = Kit.Picture("Closed", Art.Sprite("Minigames/chest_closed")).Size(ChestWidth, 220);
            var open = Kit.Picture("Open", Art.Sprite("Minigames/chest_open")).Size(ChestWidth, 220);
            // The prize lies on a green plate across the front of the chest that opened, so that it reads as what the chest held and
            // not as a second line under the price.
            var prize = Kit.Text("Amount", TextStyle.Heading).Tinted(Color.White);
            var plate = Kit.Disc("Prize", Tone.Go.Face).Size(ChestWidth, 64).Over(prize.Fill(new Insets(Sizes.Tight, 0))).Hidden();
            var look = Kit.Stack("Look", open.At(Placement.Bottom), lid.At(Placement.Bottom), plate.At(Placement.Bottom, y: 40));
            var chest = Kit.Tappable($"Chest{index}", look.Size(ChestWidth, ChestHeight))
                .Size(ChestWidth, ChestHeight);
            view.Chests.Add(chest);
            view.Lids.Add(lid.SceneObject);
            view.Contents.Add(prize);
            view.Plates.Add(plate.SceneObject);
            chests.SceneObject.AddChild(chest.SceneObject);
        }

        var prizesCaption = Kit.Label("WebMinigame.Prizes", TextStyle.Caption).Tinted(Palette.Muted);
        var prizes = Kit.Text("WebMinigamePrizes", TextStyle.Label.Wrapped).Tinted(Palette.Ink).Width(width);
        var note = Kit.Text("WebMinigameNote", TextStyle.Heading).Tinted(Tone.Go.Edge).Width(width);
        var close = Kit.Button("WebMinigameClose", "WebMinigame.Close", Tone.Neutral).Width(520);
        (view.Prizes, view.Note, view.CloseButton) = (prizes, note, close);
        var sheet = Kit.Sheet(banner, rules, price, chests, prizesCaption, prizes, note, close);
        var root = Kit.Screen(WebMinigameView.TemplatePath.Split('/')[^1], Kit.Dim(), sheet.At(Placement.Center).With(new PopIn()))
            .AboveEverything(order: 150);
        root.Add(view);
        return root;
    }
}
