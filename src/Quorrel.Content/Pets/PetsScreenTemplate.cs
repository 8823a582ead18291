/*
 * Builds the pets tab, the pet selector popup, and the two templates that fill them: a pet's box
 * and an ability's row. Each builder lays out its controls with Kit first, then adds a component
 * whose fields point at those controls, so the layout lives here and the behaviour in the
 * component. Build and BuildSelector both load the box by BoxPath, and BuildDetail loads the
 * ability row by AbilityPath, so both paths have to be registered before either screen is built.
 * Many parts start hidden and are handed over as scene objects for their component to switch.
 */
using Quorrel.Assets;
using Quorrel.Lobby;
using Quorrel.Pets;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The pets tab: the chosen protector in full above, and a box for every protector below.</summary>
internal static class PetsScreenTemplate
{
    /// <summary>
    /// Registration and loading both go through this constant, so the two sides cannot drift apart.
    /// </summary>
    public const string BoxPath = "Templates/Pets/PetSelectorBox";
    public const string AbilityPath = "Templates/Pets/PetAbilityView";

    // Half the equipped band's height: how far it hangs below its box.
    private const float BandDrop = 26;
    // Between rows: the band that hangs under a box, and the energy cost that stands over the top edge of the box below it.
    private const float RowGap = Sizes.Gap + BandDrop + Sizes.Gap;

    /// <summary>
    /// Stacks the detail card over the list. The card keeps its own height and the list panel grows
    /// down into what is left.
    /// </summary>
    public static Component Build()
    {
        // The detail comes first because its view is needed again at the end, when PetLoader is
        // given it.
        var detail = BuildDetail(out var detailView);
        // Room above the rows for the energy cost on the top edge and the chosen box, which grows a little, and below each row for
        // the equipped box's band, which hangs over the box's bottom edge.
        var grid = Kit.Grid(4, 220, 290).Named("PetContainer").Pad(new Insets(0, 0, 28, BandDrop));
        // The columns are one gap apart, but the rows need RowGap: 26 for the hanging band, with a
        // gap above and below it.
        grid.Spacing = new Vector2(Sizes.Gap, RowGap);
        var scroll = Kit.Scroll("PetList", grid).GrowDown();
        // The spinner is a sibling of the scroll, not its child, so the CanvasGroup put on the
        // scroll below can fade the boxes without fading the spinner.
        var loading = Kit.Spinner().At(Placement.Center).Hidden();
        var listPanel = Kit.Stack("PetListPanel", scroll.Fill(), loading).GrowDown();
        var screen = Kit.Column(detail, listPanel).Named("PetsScreen").Pad(new Insets(Sizes.Margin, Sizes.Margin, 0, Sizes.Gap)).Gap(Sizes.Gap);

        // PetList receives the box template and the empty grid; no box is made here. The template
        // is asserted non-null, so an unregistered path would only show up later, where the
        // template is used.
        screen.Add(new PetList
        {
            petBoxTemplate = Redirector.LoadResource<Template>(BoxPath)!,
            petContainer = grid.Transform,
            scrollRect = scroll,
            canvasGroup = scroll.Add(new CanvasGroup()),
            loadingIcon = loading.SceneObject,
        });
        // The detail view goes to PetLoader alone; PetList is given no reference to it here.
        screen.Add(new PetLoader { petDetailView = detailView });
        return screen;
    }

    /// <summary>
    /// Returns the card for the layout and, through the out parameter, the component on it, so that
    /// the caller can wire the view without searching the card for it.
    /// </summary>
    private static Slab BuildDetail(out PetDetailView view)
    {
        var picture = Kit.RemotePicture("PetSprite").Size(300);
        var name = Kit.Text("PetName", TextStyle.Title).Left().Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var current = Kit.Text("CurrentLevel", TextStyle.Heading).Tinted(Color.White);
        var max = Kit.Text("MaxLevel", TextStyle.Heading).Tinted(Tone.Neutral.Light);
        var energy = Kit.Text("EnergyCost", TextStyle.Heading).Tinted(Color.White);
        // Only the inner row is put in number order, so that the figures keep reading current,
        // slash, maximum, as in 3/10, while the word beside them follows the row's usual
        // direction.
        var level = Kit.Row(Kit.Label("Generic.Level", TextStyle.Label).Tinted(Tone.Neutral.Light),
            Kit.Row(current, Kit.Text("Slash", TextStyle.Heading).Saying("/").Tinted(Tone.Neutral.Light), max).Gap(8).InNumberOrder())
            .Named("Level").Gap(8);
        // Starts hidden. The view gets this alert, the upgrade wording and the upgrade cost as
        // three separate objects, so each can be switched without the others.
        var maxAlert = Kit.Label("pets.MaxLevel", TextStyle.Label).Named("MaxLevelAlert").Tinted(Tone.Reward.Light).Hidden();
        var abilities = Kit.Column().Named("Abilities").Gap(Sizes.Tight);

        var coins = Kit.Text("CoinCost", TextStyle.Label).Tinted(Color.White);
        var petXp = Kit.Text("PetXpCost", TextStyle.Label).Tinted(Color.White);
        // The cost sits inside the upgrade button, under its label, and is kept as a row of its
        // own so that both prices can be hidden together.
        var cost = Kit.Row(Kit.Amount(coins, Icons.Coin, 48), Kit.Amount(petXp, Icons.Star, 48)).Named("UpgradeCost").Gap(Sizes.Tight);
        var upgradeLabel = Kit.Label("pets.LevelUp", TextStyle.Label).Named("UpgradeText").Tinted(Color.White).Outlined(Tone.Go.Edge);
        var upgrade = Kit.SlabButton("UpgradeButton", Tone.Go, Kit.Column(upgradeLabel, cost).Gap(0)).Size(420, 150);
        var equip = Kit.Button("EquipButton", "pets.Equip", Tone.Reward).Size(300, 150);

        // Three bands from top to bottom: portrait beside name, level and energy; the abilities,
        // an empty column until rows are put in it; and the two buttons. The 280 disc lies behind
        // the 300 picture.
        var card = Kit.Card("PetDetail", Tone.Neutral,
            Kit.Row(
                Kit.Stack("Portrait", Kit.Disc("Glow", Tone.Neutral.Light).Size(280).At(Placement.Center), picture.At(Placement.Center)).Size(300),
                Kit.Column(name, level, maxAlert, Kit.Row(Kit.Icon(Icons.Energy, 56), energy, Kit.Label("pets.EnergyPerMatch", TextStyle.Caption)
                    .Tinted(Tone.Neutral.Light)).Gap(8)).Grow()),
            abilities,
            Kit.Row(upgrade, equip)).Width(1008);

        // The two level fields take a binder that is added to the very text it writes to, while
        // the energy and cost fields take the plain texts. Both buttons are handed over without a
        // click handler being attached here.
        view = card.Add(new PetDetailView
        {
            petName = name,
            petSprite = picture,
            petCurrentLevel = current.Add(new RxLongToRichTextBinder { value = current }),
            petMaxLevel = max.Add(new RxLongToRichTextBinder { value = max }),
            maxLevelAlert = maxAlert.SceneObject,
            upgradeText = upgradeLabel.SceneObject,
            upgradeCost = cost.SceneObject,
            petEnergyCost = energy,
            petCostToLevelUp = coins,
            petCostExpToLevelUp = petXp,
            upgradeButton = upgrade,
            equipButton = equip,
            abilitiesContainer = abilities.Transform,
            abilityViewTemplate = Redirector.LoadResource<Template>(AbilityPath)!,
        });
        return card;
    }

    /// <summary>The pet choice before a room's match: the boxes, the chosen pet's energy cost, and play.</summary>
    public static PetSelectorPopup BuildSelector()
    {
        // Room above and below the rows for the chosen box, which grows a little, and its band.
        var grid = Kit.Grid(3, 220, 290).Named("PetSelectorContainer").Pad(new Insets(0, 0, 28, 20 + BandDrop));
        // With the same row gap as the tab, two rows need 28 + 290 + RowGap + 290 + 46, which is
        // 680 plus two gaps. That is slightly more than the 680 the list shows, so even two rows
        // scroll a little.
        grid.Spacing = new Vector2(Sizes.Gap, RowGap);
        var scroll = Kit.Scroll("PetSelectorList", grid).Height(680);
        // The cost stands in a counter's well, as the energy does in the lobby's header, rather than on a slab that read as a second
        // button above Play; its figure turns from white to red when the energy falls short.
        var cost = Kit.Text("EnergyCost", TextStyle.Title).Tinted(Color.White).Saying("-");
        // The well fills the stack and is listed first, so it lies behind the icon, figure and
        // caption.
        var pill = Kit.Stack("EnergyPill", Kit.Box("Well", Palette.Dusk).Fill(),
            Kit.Row(Kit.Icon(Icons.Energy, 64), cost, Kit.Label("pets.EnergyPerMatch", TextStyle.Label).Tinted(Palette.Soft))
                .Gap(Sizes.Tight).Fill(new Insets(Sizes.Margin, Sizes.Margin, 0, 0))).Size(560, 96);
        var confirm = Kit.Button("ConfirmButton", "pets.SelectorPlay", Tone.Go);
        var close = Kit.CloseButton();
        var root = Kit.Dialog(nameof(PetSelectorPopup), "pets.SelectorTitle",
            Kit.Label("pets.SelectorHint", TextStyle.Body).Tinted(Palette.Ink),
            scroll, pill, confirm);
        // Looks the panel up by name, so this depends on Kit.Dialog having a child called "Panel";
        // without one the call chain fails here, while the popup is being built.
        root.Transform.Find("Panel")!.GetComponent<RectTransform>()!.Over(close);
        var popup = root.Add(new PetSelectorPopup
        {
            petSelectorBox = Redirector.LoadResource<Template>(BoxPath)!,
            petSelectorContainer = grid.Transform,
            energyCost = cost,
            confirmButton = confirm,
        });
        // Attached last because the popup has to exist first. The close button shares the popup's
        // OnInputOutOfView instead of having a handler of its own.
        close.Clicked += popup.OnInputOutOfView;
        return popup;
    }

    /// <summary>
    /// Builds one pet's box for both the tab and the selector, so a change of size here has to suit
    /// both grids. The face is 210 by 280 in cells of 220 by 290, which leaves 5 free on each side.
    /// </summary>
    public static SceneObject BuildBox()
    {
        var image = Kit.RemotePicture("PetImage").Size(150);
        var energy = Kit.Text("Energy", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Info.Edge);
        var level = Kit.Text("Level", TextStyle.Label).Tinted(Color.White);
        var max = Kit.Text("MaxLevel", TextStyle.Label).Tinted(Tone.Neutral.Light);
        // The band's upper half covers the lowest 26 of the box, so the level starts at 30, which
        // leaves 4 between them.
        var levels = Kit.Row(level, Kit.Text("Slash", TextStyle.Label).Saying("/").Tinted(Tone.Neutral.Light), max).Named("LevelContainer").Gap(4).InNumberOrder()
            .At(Placement.Bottom, y: BandDrop + 4);
        // Narrower than the 210 face, so that the unlock text stays inside the shade.
        var unlock = Kit.Text("LevelUnlocked", TextStyle.Note).Tinted(Color.White).Width(180);
        var locked = Kit.Stack("Locked", Kit.Box("Shade", Palette.Dim).Fill(), Kit.Column(Kit.Icon(Icons.Lock, 72), unlock).At(Placement.Center))
            .Fill().Hidden();
        // The band hangs over the box's bottom edge, below the level, so that it covers neither the energy cost above nor the level.
        var band = Kit.Card("EquippedBand", Tone.Go, Kit.Label("pets.Equipped", TextStyle.Caption).Tinted(Color.White)).Size(200, 2 * BandDrop)
            .At(Placement.Bottom, y: -BandDrop).Hidden();
        var arrow = Kit.Icon(Icons.Level, 56).Named("UpgradeArrow");
        var upgradePanel = Kit.Stack("UpgradePanel", arrow.At(Placement.Center)).Size(64).AtReading(Placement.TopRight, -6, -6).Hidden();
        var badge = Kit.Dot("NewBadge").Hidden();
        // The negative inset spreads the glow 10 past the face on each side, making it 230 by 300,
        // so it shows around the card that covers its middle.
        var glow = Kit.Box("FrameGlow", Tone.Reward.Light, 44).Fill(-10).Hidden();
        // The two backgrounds fill the same area and only this one starts visible. The upgradeable
        // one is listed later, so it covers this one when shown.
        var regular = Kit.Card("RegularBackground", Tone.Neutral).Fill();
        var upgradeable = Kit.Card("UpgradeableBackground", Tone.Go).Fill().Hidden();
        // Reaches 4 past the face, less than the glow, so that both can be seen at once. Its
        // colour is one of the three passed to PetSelectorBox below: clear, green or gold.
        var frame = Kit.Box("Frame", Palette.Gold, 40).Fill(-4);
        frame.BorderWidth = 8;
        // Inside the box's corner where the reading starts, clear of its rounded edge.
        var energyPill = Kit.Row(Kit.Icon(Icons.Energy, 44), energy).Named("EnergyCost").Gap(2).AtReading(Placement.TopLeft, 16, 14);

        // The order is the drawing order, back to front. The locked shade comes after the picture
        // and level and dims them, while the energy cost, band, upgrade arrow and badge come later
        // and stay clear of it.
        var box = Kit.Tappable("PetBox",
            Kit.Stack("Face", glow, frame, regular, upgradeable, image.At(Placement.Center, y: 24), levels, locked, energyPill, band, upgradePanel, badge)
                .Size(210, 280));
        // The component sits on the tappable itself and also holds it as selectorButton. The three
        // number fields take binders added to their own texts, as in the detail card.
        box.Add(new PetSelectorBox
        {
            selectorButton = box,
            textEnergy = energy.Add(new RxLongToRichTextBinder { value = energy }),
            textLevel = level.Add(new RxLongToRichTextBinder { value = level }),
            textMaxLevel = max.Add(new RxLongToRichTextBinder { value = max }),
            textLevelUnlocked = unlock,
            petImage = image,
            locked = locked.SceneObject,
            equippedBand = band.SceneObject,
            newBadge = badge.SceneObject,
            levelContainer = levels.SceneObject,
            frameGlow = glow.SceneObject,
            regularBackground = regular.SceneObject,
            upgradeableBackground = upgradeable.SceneObject,
            upgradePanel = upgradePanel.Rect(),
            upgradeArrow = arrow.Rect(),
            frame = frame,
            regularFrameColor = Color.Clear,
            upgradeFrameColor = Tone.Go.Light,
            selectedFrameColor = Palette.Gold,
        });
        return box.SceneObject;
    }

    // What sets a skill off, as the player would picture it.
    private static readonly List<TriggerSprite> TriggerSprites =
    [
        new(PetTriggerType.GameStart, Icons.Play),
        new(PetTriggerType.GameEnd, Icons.Flag),
        new(PetTriggerType.KillEnemy, Icons.Crown),
        new(PetTriggerType.KillFriend, Icons.Warning),
        new(PetTriggerType.MoveToSafe, Icons.Success),
        new(PetTriggerType.ArrivedToEnd, Icons.Home),
        new(PetTriggerType.ConsumeDice1, Icons.Die),
        new(PetTriggerType.ConsumeDice2, Icons.Die),
        new(PetTriggerType.ConsumeDice3, Icons.Die),
        new(PetTriggerType.ConsumeDice4, Icons.Die),
        new(PetTriggerType.ConsumeDice5, Icons.Die),
        new(PetTriggerType.ConsumeDice6, Icons.Die),
        new(PetTriggerType.Overtake, Icons.Next),
    ];

    // The frame takes the colour of what the skill pays.
    private static readonly List<CurrencyFrameSprites> FrameSprites =
    [
        new(CurrencyParser.ParsedCurrency.Coins, Frame("coins", Tone.Zone(2))),
        new(CurrencyParser.ParsedCurrency.Credits, Frame("credits", Tone.Danger)),
        new(CurrencyParser.ParsedCurrency.Points, Frame("points", Tone.Info)),
        new(CurrencyParser.ParsedCurrency.PetExperience, Frame("petexperience", Tone.Go)),
        new(CurrencyParser.ParsedCurrency.Energy, Frame("energy", Tone.Zone(1))),
    ];

    /// <summary>
    /// The circle's radius of 41 plus half its stroke of 6 makes 44, exactly half the 88 view box,
    /// so the edge is not cut off. The markup writes the # itself, so ToHex has to give the digits
    /// alone.
    /// </summary>
    private static Sprite Frame(string name, Tone tone) => Sprite.FromSvg($"ability-frame-{name}", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="88" height="88" viewBox="-44 -44 88 88">
          <circle r="41" fill="#{tone.Face.ToHex()}" stroke="#{tone.Edge.ToHex()}" stroke-width="6"/>
          <ellipse cy="-20" rx="24" ry="10" fill="#FFFFFF" opacity="0.3"/>
        </svg>
        """);

    /// <summary>
    /// Builds one ability's row with both its states in place: the effects show at first and the
    /// lock is hidden.
    /// </summary>
    public static SceneObject BuildAbility()
    {
        var picture = Kit.Icon(Icons.Star, 64).Named("AbilityImage");
        // The disc is 88 across, the same as the frame drawings, so they are shown at their own
        // size. The default frame stays until another sprite is set.
        var frame = Kit.Disc("CurrencyFrame", Color.White).Size(88).Holding(picture.At(Placement.Center));
        frame.Sprite = Frame("default", Tone.Reward);
        var name = Kit.Text("AbilityName", TextStyle.Label with { Wraps = true }).Left();
        var current = Kit.Text("CurrentEffect", TextStyle.Heading).Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var arrow = Kit.Glyph(Icons.WayOn, 40).Named("NextEffectArrow");
        var next = Kit.Text("NextEffect", TextStyle.Heading).Tinted(Tone.Go.Face).Outlined(Tone.Go.Edge);
        var marker = Kit.Dot("UpgradeAvailable").Hidden();
        var unlock = Kit.Text("UnlockLevel", TextStyle.Caption);
        // No key is given here. The view receives this label, not the bare text, as its
        // unlockLevel.
        var unlockLabel = unlock.Add(new LocalizedLabel { OnAwake = false, IsKeyAbsolute = true });
        var locked = Kit.Row(Kit.Glyph(Icons.Lock, 40), unlock).Named("Locked").Gap(6).Hidden();
        var effects = Kit.Row(current, arrow, next).Named("UnLocked").Gap(6);
        // The name grows to take the spare width, which pushes the effects or the lock to the end
        // of the row, and it wraps when it is long.
        var row = Kit.ListRow("PetAbility", frame, name.Grow(), effects, locked, marker);

        // Every row is handed the same two sprite lists, which are built once for the class; the
        // reroll frame is made anew for each row.
        var view = row.Add(new PetAbilityView
        {
            abilityImage = picture,
            currencyFrameImage = frame,
            triggerSprites = TriggerSprites,
            currencyFrameSprites = FrameSprites,
            rerollFrame = Frame("reroll", Tone.Neutral),
            abilityName = name,
            currentEffect = current,
            nextEffect = next,
            nextEffectArrow = arrow.SceneObject,
            upgradeAvailable = marker.SceneObject,
            unlockLevel = unlockLabel,
        });
        // Set after the view has been added, so the view cannot count on it while Add runs. The
        // arrow and the next effect are given to both components, so a change in how one shows
        // them has to be checked against the other.
        view.unlockAbilityView = row.Add(new UnlockAbilityView
        {
            locked = locked.SceneObject,
            unLocked = effects.SceneObject,
            arrow = arrow.SceneObject,
            nextLevelEffect = next.SceneObject,
        });
        return row.SceneObject;
    }
}
