using KorvaneLib;
using Quorrel.Lobby;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older screens' rows of one other player: a friend and a challenged player on the create-game popup, each a small card, and a
/// friend in a friend ranking or list, a wide row.
/// </summary>
internal static class FriendRowTemplates
{
    public const float CardWidth = 250;
    public const float CardHeight = 290;
    private const string Layer = "Game popups";
    private const int Order = 0;
    private const float ArabicWeekSize = 42;

    public static void Register()
    {
        PackagedResources.RegisterTemplate(CreateGameFriendWidget.TemplatePath, BuildFriendCard);
        PackagedResources.RegisterTemplate(CreateGameNonFriendWidget.TemplatePath, BuildNonFriendCard);
        PackagedResources.RegisterTemplate(RankingPlayerWidget.TemplatePath, BuildRankingRow);
    }

    public static SceneObject BuildFriendCard()
    {
        var card = Card(nameof(CreateGameFriendWidget));
        card.AddChild(LegacyLobbyArt.Icon("ImageOnline", "create_game-connected", 40, Order + 3).At(Kit.RightToLeft ? 95 : -95, 115).SceneObject);
        var action = LegacyKit.Button("ButtonAction", null, Tone.Info, 220, 64).At(0, -92);
        var label = action.Transform.Find("Label")!.SceneObject;
        label.Name = "LabelAction";
        var text = label.GetComponent<ToolkitText>()!;
        (text.FontSize, text.OutlineColor) = (TextStyle.Label.Size, Palette.Night.WithAlpha(0.6f));
        LegacyKit.FitTo(text, 190, TextStyle.Caption.Size - 8);
        card.AddChild(action.SceneObject);
        card.Add<CreateGameFriendWidget>();
        return OnLayer(card);
    }

    public static SceneObject BuildNonFriendCard()
    {
        var card = Card(nameof(CreateGameNonFriendWidget));
        card.Add<CreateGameNonFriendWidget>();
        return OnLayer(card);
    }

    /// <summary>How far the ranking row's card reaches to the end side of its picture, which is the row's own origin.</summary>
    public const float RankingCardOffset = 250;

    public static SceneObject BuildRankingRow()
    {
        const float width = 860;
        var side = Kit.RightToLeft ? -1 : 1;

        // The row is its player's picture in a tall frame; the card with the rest lies beside it, behind.
        // The row is its player's round picture in the kit's ring, over his level; the root's own sprite only gives the row its
        // height, and the card with the rest lies beside it, behind.
        var root = LegacyLobbyArt.Icon(nameof(RankingPlayerWidget), "frame", 160, Order + 1).SceneObject;
        var tall = root.GetComponent<ToolkitSlicedSprite>()!;
        (tall.Dimensions, tall.Color) = (new Vector2(150, 204), Color.White.WithAlpha(0f));
        root.Add(new Avatar { AvatarSize = 126, Round = true });
        root.AddChild(LegacyLobbyArt.Icon(Avatar.DefaultSpriteName, "person", 126, Order + 2).At(0, 204 * 0.26f).SceneObject);
        var (_, ring) = LegacyKit.RoundFaceParts("Face", LegacyKit.RingName, 126, Order + 1);
        ring.SortingOrder = Order + 3;
        root.AddChild(ring.At(0, 204 * 0.26f).SceneObject);
        var card = LegacyKit.Slab("Card", Tone.Cream, width, 214, order: Order).At(side * RankingCardOffset, -4);
        root.AddChild(card.SceneObject);
        float X(float fromCard) => side * (RankingCardOffset + fromCard);

        var place = LegacyLobbyArt.Icon("SpritePosition", "number1", 96, Order + 2).At(X(-368), 0);
        var placeLabel = LegacyKit.Text("LabelPosition", TextStyle.Heading, Color.White, Tone.Neutral.Edge, order: Order + 3).At(X(-368), 4);
        var medalFigure = LegacyKit.Text("LabelMedal", TextStyle.Heading, Color.White, Palette.Night.WithAlpha(0.6f), order: Order + 3).At(0, 4);
        place.SceneObject.AddChild(medalFigure.SceneObject);
        // The level's star sits under the foot of the ring.
        var star = LegacyLobbyArt.Icon("SpriteLevel", "level-star", 80, Order + 4).At(0, -46);
        var level = LegacyKit.Text("LabelLevel", TextStyle.Caption, Color.White, Tone.Info.Edge, order: Order + 5).At(0, -44);
        var online = LegacyLobbyArt.Icon("SpriteOnline", "conectado_on", 40, Order + 4).At(side * 58, 80);
        var name = Start(LegacyKit.Text("LabelName", TextStyle.Heading, Palette.Ink, order: Order + 2).At(X(-140), 40), 280);
        // Arabic digits and letters stand lower than Latin ones at one size: the week's figure and the total take a few units more
        // there, so that they read a step below the name, as in the other languages, and not two.
        var weekStyle = Kit.RightToLeft ? TextStyle.Label with { Size = ArabicWeekSize } : TextStyle.Label;
        var week = Start(LegacyKit.Text("LabelWeekExp", weekStyle, Tone.Go.Edge, order: Order + 2).At(X(-140), -48), 230);
        // Only a ranking shows the total, and a ranking shows none of the buttons: the total takes their room at the card's far end,
        // and keeps a gap from the week's figure beside it, however long the two are.
        var totalTitle = LegacyKit.Label("LabelTitleTotal", "RankingPlayerWidget.Total", TextStyle.Caption, Palette.Muted, order: Order + 2).At(X(250), -6);
        // Beside the total the week's figure is named too, under the name, so that two figures that agree, as they do while all of a
        // player's points are this week's, read as the week's and the total and not as one written twice.
        var weekTitle = Start(LegacyKit.Label("LabelTitleWeek", "RankingPlayerWidget.Week", TextStyle.Caption, Palette.Muted, order: Order + 2)
            .At(X(-140), -6), 230);
        weekTitle.SceneObject.SetActive(false);
        totalTitle.SceneObject.Add(new ShowsWith(weekTitle.SceneObject));
        var total = LegacyKit.Text("LabelTotalExp", weekStyle, Palette.Ink, order: Order + 2).At(X(250), -48);
        LegacyKit.FitTo(total, 280, TextStyle.Caption.Size - 8);
        var inGame = LegacyKit.Label("LabelInGame", "RankingPlayerWidget.InGame", TextStyle.Label, Tone.Reward.Edge, order: Order + 2).At(X(420 - 270 / 2), 0);
        LegacyKit.FitTo(inGame, 270, TextStyle.Caption.Size - 8);
        foreach (var part in new Component[] { place, placeLabel, star, level, online, name, week, weekTitle, totalTitle, total, inGame })
            root.AddChild(part.SceneObject);
        // A row shows one of its three buttons, so that the rows of the list speak at one size the labels start at the size at which
        // the longest word of the languages ("Herausfordern") fits, on a slab that takes the card's room up to the name's column.
        const float buttonWidth = 270;
        foreach (var (button, key, tone) in new[]
        {
            ("ButtonChallenge", "RankingPlayerWidget.Challenge", Tone.Go), ("ButtonInvite", "RankingPlayerWidget.Invite", Tone.Info),
            ("ButtonChangeRoom", "RankingPlayerWidget.ChangeRoom", Tone.Reward),
        })
        {
            var made = LegacyKit.Button(button, key, tone, buttonWidth, 96).At(X(420 - buttonWidth / 2), -4);
            var label = made.Transform.Find("Label")!.SceneObject.GetComponent<ToolkitText>()!;
            label.FontSize = TextStyle.Caption.Size;
            LegacyKit.FitTo(label, buttonWidth - 2 * Sizes.Tight, LegacyKit.ButtonLabelFloor);
            made.SceneObject.GetComponent<ToolkitSlicedSprite>()!.SortingOrder = Order + 2;
            root.AddChild(made.SceneObject);
        }

        root.Add<RankingPlayerWidget>();
        return OnLayer(root);
    }

    private static ToolkitText Start(ToolkitText text, float width)
    {
        text.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        return LegacyKit.FitTo(text, width, TextStyle.Caption.Size - 8);
    }

    // A card of the create-game popup: the picture over the name, and below them the box that invites.
    private static SceneObject Card(string name)
    {
        // Sand, as the inbox's rows are, so that the card stands out from the cream sheet instead of showing its foot alone.
        var slab = LegacyKit.Slab(name, Tone.Cream, CardWidth, CardHeight, order: Order);
        slab.Color = Palette.Sand;
        var card = slab.SceneObject;
        var avatar = new SceneObject("ImageAvatar");
        avatar.Transform.LocalPosition = new Vector3(0, 68, 0);
        avatar.Add(new Avatar { AvatarSize = 250, Round = true });
        avatar.AddChild(LegacyLobbyArt.Icon(Avatar.DefaultSpriteName, "person", 250, Order + 1).SceneObject);
        card.AddChild(avatar);
        var nickname = LegacyKit.Text("LabelNickname", TextStyle.Label, Palette.Ink, order: Order + 2).At(0, -4);
        LegacyKit.FitTo(nickname, CardWidth - 30, TextStyle.Caption.Size - 8);
        card.AddChild(nickname.SceneObject);
        // The box says what its tick does beside it, where a bare box under a friend's name asked nothing.
        var side = Kit.RightToLeft ? -1 : 1;
        var box = LegacyKit.Icon("CheckBoxJoin", LegacyKit.TickBox, Sizes.Tap, order: Order + 2).At(side * 64, -92);
        box.SceneObject.Add(new CheckBox());
        var invite = LegacyKit.Label("LabelInvite", "RankingPlayerWidget.Invite", TextStyle.Caption, Palette.Ink, order: Order + 2)
            .At(-side * (Sizes.Tap / 2 + Sizes.Tight), 4);
        invite.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleLeft : AnchorPoint.MiddleRight;
        // From the box to the card's edge, with a tight margin each side.
        LegacyKit.FitTo(invite, CardWidth / 2 + 64 - Sizes.Tap / 2 - 2 * Sizes.Tight, TextStyle.Caption.Size - 12);
        box.SceneObject.AddChild(invite.SceneObject);
        card.AddChild(box.SceneObject);
        return card;
    }

    // Rows are made after their popup, so they take the popup's layer themselves.
    private static SceneObject OnLayer(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        return root;
    }
}
