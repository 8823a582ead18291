/*
 * Builds the older end-of-match popup as one cream sheet with five parts from top to bottom: the
 * outcome band, the reason, the players, the prizes and the buttons. Build makes the last three
 * through Row, which lines up the children that Avatar, Benefit and Button return. Most texts are
 * created empty, under names of their own, and wait for their wording. Row settles the order of
 * its children for the language, and the finished tree then goes through LegacyKit.Mirrored.
 */
using Quorrel.LegacyUI;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>The older end of a match: the outcome on a green or red band, the pictures with a crown for a winner, the prizes and the two ways on.</summary>
internal static class PopupBasicEndGameTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupBasicEndGame>(Build);

    public static SceneObject Build()
    {
        var band = LegacyKit.Slab("BandOutcomeBg", Tone.Go, 860, 150, order: 2).At(0, 440);
        band.SceneObject.AddChild(LegacyKit.Text("LabelBandOutcome", TextStyle.Display with { Size = 72 }, Color.White, Tone.Go.Edge, order: 4).At(0, 8).SceneObject);
        var reason = LegacyKit.Text("LabelOutcomeReason", TextStyle.Body with { Size = 40 }, Palette.Ink, wrap: 760).At(0, 290);
        var players = Row("PlayerContainer", 90, spacing: 40, Avatar("AvatarMain"), Avatar("AvatarPair"));
        var benefits = Row("BenefitsContainer", -150, spacing: 24,
            Benefit("BenefitsCoins", "coin", "LabelCoinAmount", LegacyKit.Sprites),
            Benefit("BenefitsExperience", "experience", "LabelExpAmount", LegacyMatchArt.Sprites),
            Benefit("BenefitsTrophy", "trophy-win", "LabelTrophyAmount", LegacyMatchArt.Sprites, sprite: "SpriteTrophy"));
        var buttons = Row("ButtonsContainer", -380, spacing: 16,
            Button("ButtonBackToLobby", "LabelToLobby", Tone.Neutral),
            Button("ButtonPlayAgain", "LabelRematch", Tone.Go));
        var sheet = LegacyKit.Slab("Sheet", Tone.Cream, 940, 1080, order: 1).SceneObject;
        // The element type is spelled out because the parts are sprites, a text and transforms,
        // which have Component in common.
        foreach (var part in new Component[] { band, reason, players, benefits, buttons })
            sheet.AddChild(part.SceneObject);
        return LegacyKit.Mirrored(SystemPopupTemplates.Root<PopupBasicEndGame>(sheet));
    }

    private static Transform Row(string name, float y, float spacing, params SceneObject[] children)
    {
        // The rows lay their children out from the first, so a language written from the right takes them the other way round.
        var row = new SceneObject(name);
        foreach (var child in Kit.RightToLeft ? Enumerable.Reverse(children) : children)
            row.AddChild(child);
        // As many columns as children keeps them all on one line, and the count comes from the
        // arguments, so another child needs no change here.
        row.Add(new GridLayout { MaxCols = children.Length, RowOrientation = GridLayout.Orientation.Horizontal, ColSpacing = spacing });
        return row.Transform.At(0, y);
    }

    private static SceneObject Avatar(string name)
    {
        // Both avatars use the same child names, so a search for a picture or crown has to start
        // from its own holder. The crown, 110 high and centred at 140, begins at 85 and so
        // overlaps the top of the 220 picture, which ends at 110; its higher order puts it in
        // front.
        var holder = new SceneObject(name);
        holder.AddChild(LegacyKit.Avatar("SpriteAvatar", 220, order: 3).SceneObject);
        holder.AddChild(LegacyMatchArt.Icon("SpriteCrown", "crown", 110, order: 5).At(0, 140).SceneObject);
        return holder;
    }

    private static SceneObject Benefit(string name, string icon, string label, SpriteCollection sprites, string sprite = "Icon")
    {
        // The icon's object is called "Icon" unless the caller names it, as the trophy does with
        // "SpriteTrophy"; the icon argument only picks the picture from the given collection.
        var slab = LegacyKit.Slab(name, Tone.Neutral, 250, 170, order: 2);
        slab.SceneObject.AddChild(new SceneObject(sprite).Add(new ToolkitSlicedSprite(sprites, icon) { Dimensions = new Vector2(76), SortingOrder = 3 }).At(0, 30).SceneObject);
        slab.SceneObject.AddChild(LegacyKit.Text(label, TextStyle.Title, Color.White, Tone.Neutral.Edge, order: 4).At(0, -44).SceneObject);
        return slab.SceneObject;
    }

    private static SceneObject Button(string name, string label, Tone tone)
    {
        var button = LegacyKit.Button(name, null, tone, 400);
        // The kit calls a button's text "Label", and here it takes the name the caller wants. The
        // lookup relies on that child being there: if the kit's name changed, this line would
        // throw.
        button.Transform.Find("Label")!.SceneObject.Name = label;
        return button.SceneObject;
    }
}
