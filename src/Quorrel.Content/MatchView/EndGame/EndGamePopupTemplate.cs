/*
 * Builds the results popup as a tree of Kit parts and hands the parts that change to an
 * EndGamePopup on its root. Build makes the win and lose decorations, a fixed set of player rows
 * and the rewards area, then moves the banners into a win layer and a lose layer that can be
 * switched as wholes. ResultRow returns a row twice over, as a component to lay out and as the
 * MatchResultAvatar that fills it. Reward icons are not built with the popup: it gets two
 * templates that call RewardIcon and BonusRewardIcon when an icon is needed.
 */
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.MatchView;
using Quorrel.UI;

namespace Quorrel.Content.MatchView;

/// <summary>The results: a win or lose banner, the players in winners' and losers' places, the local player's rewards and the way back.</summary>
internal static class EndGamePopupTemplate
{
    public const string CurrencyAtlas = "Currencies";
    /// <summary>
    /// The rows are built up front, so these two numbers set how many winners and losers the popup
    /// has places for.
    /// </summary>
    private const int WinnerSlots = 2;
    private const int LoserSlots = 3;
    private const int RewardColumns = 3;
    private const float RewardCellWidth = 250;
    // A pet's bonus takes a caption under its figures.
    private const float RewardCellHeight = 96;

    public static EndGamePopup Build()
    {
        var winBanner = Kit.Banner("EndGamePopup.Win", Tone.Reward).Named("WinBanner");
        var loseBanner = Kit.Banner("EndGamePopup.Lose", Tone.Neutral).Named("LoseBanner");
        var playerStars = Stars("PlayerTrumpets");
        var teamStars = Stars("TeamTrumpets");
        var loseMark = Kit.Icon(Icons.Flag, 150).Named("LoseTrumpets").Tinted(Palette.Soft).At(Placement.Top, y: -190);
        var winners = Enumerable.Range(0, WinnerSlots).Select(slot => ResultRow($"Winner{slot}")).ToArray();
        var losers = Enumerable.Range(0, LoserSlots).Select(slot => ResultRow($"Loser{slot}")).ToArray();
        // Up to three to a line: the coins, the room's prize, the season's points and the pet's bonuses.
        var rewards = Kit.Grid(RewardColumns, RewardCellWidth, RewardCellHeight).Named("Rewards");
        // Rewards that need a second row share the two evenly, each row centred, rather than leave one alone under three.
        rewards.BalanceRows = true;
        var noRewards = Kit.Label("EndGamePopup.NoRewards", TextStyle.Note).Named("NoRewards");
        var lobby = Kit.Button("Lobby", "EndGamePopup.Continue", Tone.Go).Pulsing();

        // The rewards and the note that there are none share one area with room for two rows of
        // cells, 2 * 96 plus the gap, so showing one or the other leaves the sheet's height alone.
        // At three to a row that holds six rewards.
        var sheet = Kit.Sheet(winBanner,
            Kit.Column([.. winners.Select(row => row.Row), .. losers.Select(row => row.Row)]).Named("Players").Gap(Sizes.Tight)
                .With(new RankNumbers()),
            Kit.Label("EndGamePopup.Rewards", TextStyle.Caption),
            Kit.Stack("RewardsArea", rewards, noRewards).Height(2 * RewardCellHeight + Sizes.Gap),
            lobby);
        // The sheet takes the win banner as its own, so the lose banner has to be given its place
        // at the top by hand.
        sheet.Holding(loseBanner.At(Placement.Top, y: -72));
        var winLayer = Kit.Stack("WinLayer", playerStars, teamStars).Fill();
        var loseLayer = Kit.Stack("LoseLayer", loseMark).Fill();
        sheet.Holding(winLayer, loseLayer);
        // Both banners leave the sheet for their layers only after they have been placed. With
        // keepWorldPosition false they keep their local placement, and from here on switching a
        // layer switches its banner too.
        winBanner.Transform.SetParent(winLayer.Transform, keepWorldPosition: false);
        loseBanner.Transform.SetParent(loseLayer.Transform, keepWorldPosition: false);
        // The stars and the flag start hidden while the banners beside them stay active, so a
        // layer that is merely switched on shows its banner and nothing else.
        foreach (var hidden in (Component[])[playerStars, teamStars, loseMark])
        {
            hidden.SceneObject.SetActive(false);
        }

        // A win shines: rays turn slowly behind the sheet about the middle star.
        var rays = Kit.Stack("Shine", Kit.Rays(RaysSize).At(Placement.Center)).Size(RaysSize)
            .At(Placement.Top, 0, -(MiddleStarRise + RaysSize / 2));
        rays.SceneObject.SetActive(false);
        // One component stands in both winPlayerTrumpets and winTeamTrumpets below, so the rays
        // belong to a player's win and to a team's win alike.
        var shine = rays.Add(new SkeletonTintableObject { IsForUI = true });
        // The rays must come before the sheet, since later children are drawn over earlier ones.
        var results = Kit.Column(rays, sheet).Named("Results");
        // PopIn sits on the results and not on the screen, so the dim behind them does not take
        // part in the movement.
        var root = Kit.Screen(nameof(EndGamePopup), Kit.Dim(), results.At(Placement.Center).With(new PopIn())).OnLayer("Game popups");
        var popup = root.Add(new EndGamePopup
        {
            winLayer = winLayer.SceneObject,
            loseLayer = loseLayer.SceneObject,
            winPlayerTrumpets = [playerStars.Add(new SkeletonTintableObject { IsForUI = true }), shine],
            winTeamTrumpets = [teamStars.Add(new SkeletonTintableObject { IsForUI = true }), shine],
            loseTrumpets = [loseMark.SceneObject],
            winnerAvatars = [.. winners.Select(row => row.Avatar)],
            loserAvatars = [.. losers.Select(row => row.Avatar)],
            playersColorsDefinition = Match.BoardLook.PlayerColors,
            rewardsPanel = rewards.SceneObject,
            noRewardsPanel = noRewards.SceneObject,
            lobbyButton = lobby,
            rewardIconTemplate = new Template("EndGameRewardIcon", RewardIcon),
            bonusRewardIconTemplate = new Template("BonusEndGameRewardIcon", BonusRewardIcon),
        });
        return popup;
    }

    /// <summary>
    /// The side of the square of rays. Build lifts its top edge by 120 + 1000 / 2 = 620 above the
    /// sheet, which leaves its centre 120 above, level with the centre of the middle star: that
    /// star's top edge is 215 up and half its size is 95.
    /// </summary>
    private const float RaysSize = 1000;

    // How far the middle star's centre stands above the sheet.
    private const float MiddleStarRise = 215 - 190 / 2;

    /// <summary>Three gold stars over the banner, the middle one raised.</summary>
    private static RectTransform Stars(string name) => Kit.Stack(name,
        Kit.Icon(Icons.StarPlain, 130).Named("Left").Tinted(Palette.Gold).At(Placement.Top, -130, -150),
        Kit.Icon(Icons.StarPlain, 190).Named("Middle").Tinted(Palette.Gold).At(Placement.Top, 0, -215),
        Kit.Icon(Icons.StarPlain, 130).Named("Right").Tinted(Palette.Gold).At(Placement.Top, 130, -150)).Fill();

    /// <summary>
    /// Builds one place in the list with every mark that a winner or a loser may need; the
    /// MatchResultAvatar on the row receives them as objects to switch. The caller puts Row in the
    /// column and Avatar in the popup's arrays.
    /// </summary>
    private static (Component Row, MatchResultAvatar Avatar) ResultRow(string name)
    {
        var face = Kit.New("Picture", new AvatarRemoteImage { Sprite = Icons.Face(0), fadeTime = 0.2f });
        var ring = Kit.Disc("Ring", Palette.Gold).Size(96);
        // A disc of 84 on one of 96 leaves a ring 6 wide. The mask is on the inner disc, so it
        // cuts the square picture to a circle and leaves the ring whole.
        var avatar = ring.Over(Kit.Disc("Face", Color.White).Size(84).With(new CanvasMask()).Over(face.Fill()));
        var nickname = Kit.Nickname("Nickname", TextStyle.Label).Left();
        var level = Kit.Text("Level", TextStyle.Caption).As(out var levelText);
        var levelRow = Kit.Row(Kit.Icon(Icons.Level, 40), level).Named("UserLevel").Gap(6);
        var teamA = Tag("TeamA", "EndGamePopup.TeamA", Tone.Team(0));
        var teamB = Tag("TeamB", "EndGamePopup.TeamB", Tone.Team(1));
        var owner = Tag("Owner", "EndGamePopup.Owner", Tone.Reward);
        var you = Kit.Card("You", Tone.Neutral, Kit.Label("EndGamePopup.You", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Neutral.Edge))
            .Height(72).Pad(new Insets(Sizes.Gap, Sizes.Gap, 2, 10));
        var prize = Kit.Text("Prize", TextStyle.Heading).Right();
        var prizePanel = Kit.Amount(prize, Icons.Coin, 64).Named("PrizePanel");
        var crown = Kit.Icon(Icons.Crown, 56).Named("WinnerBadge").At(Placement.TopLeft, -6, -10);
        var trophy = Kit.Icon(Icons.Trophy, 56).Named("Trophy");
        var dim = Kit.Box("Dim", Palette.Sand, Sizes.Radius).Fill();
        // The dim goes in before the line of contents that Holding adds, so it covers the row's
        // background but not the picture and the texts.
        var row = Kit.Box(name, Palette.Highlight, Sizes.Radius).Height(Sizes.Row).Over(dim);
        // The rank is not passed to MatchResultAvatar. It carries the name that RankNumbers, set
        // on the Players column, defines, so the name must stay that constant.
        var rank = Kit.Text(RankNumbers.RankName, TextStyle.Heading).Tinted(Palette.Muted).Width(44);
        row.Holding(Kit.Row(
                rank,
                Kit.Stack("Portrait", avatar, crown).Size(96),
                Kit.Column(nickname, Kit.Row(levelRow, teamA, teamB, owner).Named("Marks").Gap(Sizes.Tight).Align(Placement.Left))
                    .Named("Names").Gap(4).Align(Placement.Left).Grow(),
                trophy,
                prizePanel,
                you)
            .Named("Line").Gap(Sizes.Gap).Pad(new Insets(Sizes.Gap, Sizes.Tight)).Fill());
        // Only the ring is in the colour group, so painting the row in a player's colour replaces
        // the ring's gold and leaves the rest as it is.
        var colors = row.Add(new PlayerColorAdder
        {
            playerColorsDefinition = Match.BoardLook.PlayerColors,
            colorsGroup = [new PlayerColorAdder.ToColorList { ImagesToPaint = [ring], ColorId = "Face" }],
        });
        var result = row.Add(new MatchResultAvatar
        {
            remoteImage = face,
            userNickname = nickname,
            userLevelText = levelText,
            prizeText = prize,
            teamALabel = teamA.SceneObject,
            teamBLabel = teamB.SceneObject,
            userLevel = levelRow.SceneObject,
            bandOwner = owner.SceneObject,
            winnerBadge = crown.SceneObject,
            dim = dim.SceneObject,
            trophyIcon = trophy.SceneObject,
            prizePanel = prizePanel.SceneObject,
            youTag = you.SceneObject,
            frameColorAdder = colors,
        });
        // A row stays hidden until it is switched on, so places that no player takes do not show.
        row.SceneObject.SetActive(false);
        return (row, result);
    }

    /// <summary>
    /// The small marks for team and room owner, 48 high. The tone gives both the card's colour and
    /// the outline that keeps the white text readable on it.
    /// </summary>
    private static Slab Tag(string name, string key, Tone tone)
    {
        var tag = Kit.Card(name, tone, Kit.Label(key, TextStyle.Caption).Tinted(Color.White).Outlined(tone.Edge)).Height(48);
        return tag.Pad(new Insets(Sizes.Gap, Sizes.Gap, 2, 6));
    }

    /// <summary>
    /// Runs each time the template makes an icon. The binding gets its atlas but no picture here,
    /// since the currency is not known yet. The parts are 56 + 6 + 120 = 182 wide, which fits the
    /// cell's 250.
    /// </summary>
    private static SceneObject RewardIcon()
    {
        var amount = Kit.Text("Amount", TextStyle.Heading).Tinted(Palette.Ink).Left().Size(120, 64);
        var icon = Kit.Picture("Currency").Size(56);
        var root = Kit.Row(icon, amount).Named("EndGameRewardIcon").Gap(6);
        root.Add(new EndGameRewardIcon { rewardImageBinding = icon.Add(new ImageBinding { atlasTag = CurrencyAtlas }), totalAmount = amount });
        return root.SceneObject;
    }

    /// <summary>
    /// Like RewardIcon, with the pet in front and a caption below. The line's 64 and the caption's
    /// 32 use up the cell's height of 96 exactly, so neither can grow unless RewardCellHeight does.
    /// </summary>
    private static SceneObject BonusRewardIcon()
    {
        var amount = Kit.Text("Amount", TextStyle.Heading).Tinted(Tone.Neutral.Face).Left().Size(56, 64);
        var icon = Kit.Picture("Currency").Size(40);
        // Starts transparent on top of the paw in the same stack, so the paw is what shows as long
        // as the picture has no visible colour.
        var pet = Kit.New("PetPicture", new RemoteImage { Color = RemoteImage.TransparentWhite, PreserveAspect = true, PreserveAspectOfPicture = true, UseParentTransformValues = true }).Size(56);
        // The plus leans on its figure, with no gap inside "+10", on whichever side the reading meets it first.
        var plus = Kit.Text("Plus", TextStyle.Heading).Tinted(Tone.Neutral.Face).Saying("+").Right().Size(28, 64);
        // The plus is a text of its own, so totalAmount takes the bare number; a sign written
        // there would show twice.
        var figure = Kit.Row(plus, amount).Named("Figure").Gap(0);
        var paw = Kit.Icon(Icons.Pets, 44).Named("PetPlaceholder").Tinted(Tone.Neutral.Face);
        // Named under its figures, so that the pet's face beside a coin and "+10" reads as what the pet added to the prize.
        var line = Kit.Row(Kit.Stack("Pet", paw, pet).Size(56), icon, figure).Named("Line").Gap(4).Height(64);
        var caption = Kit.Label("EndGamePopup.PetBonus", TextStyle.Caption).Tinted(Palette.Muted).Height(32);
        var root = Kit.Column(line, caption).Named("BonusEndGameRewardIcon").Gap(0);
        root.Add(new BonusEndGameRewardIcon
        {
            petRemoteImage = pet,
            petPlaceholder = paw.SceneObject,
            rewardImageBinding = icon.Add(new ImageBinding { atlasTag = CurrencyAtlas }),
            totalAmount = amount,
        });
        return root.SceneObject;
    }
}
