/*
 * Builds the header row and wires its parts to the components that drive them. Build makes each
 * pill, gathers them in a row, and puts HeaderView and CurrencyUpdater on that row with references
 * to the pills and texts. BuildEnergyBar and BuildLevelBar put a controller on their own bars in
 * the same way, and the texts they start with only stand until those controllers write to them.
 * Coins and gems each get a ParticleTweener from Particles, and Land ties its events to the
 * updater, so that a counter is updated when its particles have all arrived.
 */
using Quorrel.Assets;
using Quorrel.Content.Fx;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Scenes.Lobby;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>
/// The lobby's header: the player's face and name, coins, gems with their shop button, the level bar that stands in for the gems on
/// the team's tab, the energy bar and the settings, in one row along the top.
/// </summary>
internal static class LobbyHeaderTemplate
{
    /// <summary>
    /// The lobby scene starts its screens below this height plus a margin. The resting place of its
    /// mission toast is a fixed number that does not follow, so check it when this changes.
    /// </summary>
    public const float Height = 200;
    private const float PillWidth = 236;

    public static RowLayoutGroup Build(GameActionsHelper actions, out HeaderView view, out CurrencyUpdater currencies)
    {
        var profile = BuildProfile();
        var coins = Counter("Coins", out var coinsText);
        var softBar = Kit.Pill("SoftCurrencyBar", Icons.Coin, coins).Width(PillWidth);
        var gems = Counter("Gems", out var gemsText);
        var buy = Kit.PlusButton("HardCurrencyButton");
        var hardBar = Kit.Pill("HardCurrencyBar", Icons.Gem, gems, buy).Width(PillWidth);
        // It starts hidden and has the same width as the gems' pill, so the rest of the row keeps
        // its place when one stands in for the other.
        var xpBar = BuildLevelBar().Hidden();
        var energy = BuildEnergyBar();
        var energyBar = energy.GetComponent<RectTransform>()!;

        var settings = Kit.IconButton("LobbySettings", Icons.Gear).OnClick(actions.OpenGameSettingsPopup);

        var row = Kit.Row(profile, softBar, hardBar, xpBar, energyBar, settings).Named("Header").Gap(16).Height(Height).Pad(new Insets(Sizes.Margin, 0));
        // Without a shop screen the view gets null for the gems' button, so it holds no reference
        // through which to show it, and the button itself is switched off just below.
        view = row.Add(new HeaderView
        {
            softCurrencyBar = softBar.SceneObject,
            hardCurrencyBar = hardBar.SceneObject,
            hardCurrencyButton = LobbyScreens.HasScreen(FooterTabButton.Type.Shop) ? buy.SceneObject : null,
            userXpBar = xpBar.SceneObject,
            energyBar = energy,
            lobbySettings = settings.SceneObject,
        });
        if (!LobbyScreens.HasScreen(FooterTabButton.Type.Shop))
            buy.SceneObject.SetActive(false);

        // Particles looks for the icon inside each pill and adds its tweener to the row, so the
        // pills and the row must be made before this.
        currencies = row.Add(new CurrencyUpdater
        {
            softCurrencyText = coinsText,
            hardCurrencyText = gemsText,
            softCurrencyTweener = Particles(row, Icons.Coin, softBar),
            hardCurrencyTweener = Particles(row, Icons.Gem, hardBar),
        });
        // A lambda cannot capture an out parameter, so the handlers below use this local.
        var updater = currencies;
        buy.Clicked += updater.OpenShopScene;
        // Coins play a sound from just before the particles are emitted until they have all
        // landed; gems pass no sound handlers and land silently.
        Land(updater.softCurrencyTweener!, () => updater.UpdateSoftCurrencyAttribute(false), updater.PlaySoftCurrencySFX, updater.StopSoftCurrencySFX);
        Land(updater.hardCurrencyTweener!, () => updater.UpdateHardCurrencyAttribute(false));
        return row;
    }

    public static SceneObject BuildEnergyBar()
    {
        var current = Kit.Text("CurrentEnergy", TextStyle.Label).Saying("0");
        var max = Kit.Text("MaxEnergy", TextStyle.Label).Saying("0");
        var cooldown = Kit.Text("Cooldown", TextStyle.Caption).Saying("00:00:00");
        var slider = Kit.ProgressBar("EnergySlider", Palette.Gold, height: 14);
        var numbers = Kit.Row(current, Kit.Text("Slash", TextStyle.Label).Saying("/"), max).Named("DefaultMode").Gap(2).InNumberOrder();
        var infinite = Kit.Text("InfiniteMode", TextStyle.Heading).Saying("∞");
        // The pill holds both the numbers and the infinity sign. Both go to the controller as its
        // two modes, and the sign is switched off at the end, so the bar starts with the numbers.
        var pill = Kit.Pill("EnergyPill", Icons.Energy, Kit.Text("Spacer", TextStyle.Label), numbers, infinite).Width(PillWidth);
        var timer = Kit.Stack("Timer", cooldown.Fill()).Size(220, 40);
        var bar = Kit.Column(pill, slider.Width(190), timer).Named("EnergyBar").Gap(4).Width(PillWidth);

        bar.SceneObject.Add(new EnergyController
        {
            currentEnergyText = current,
            maxEnergyText = max,
            cooldownText = cooldown,
            defaultMode = numbers.SceneObject,
            infiniteMode = infinite.SceneObject,
            timer = timer.SceneObject,
            energySlider = slider,
        });
        infinite.SceneObject.SetActive(false);
        return bar.SceneObject;
    }

    /// <summary>
    /// The player's picture and name in one tappable column; a tap anywhere on it opens the profile
    /// popup.
    /// </summary>
    private static Button BuildProfile()
    {
        var face = Kit.Avatar("Avatar", 116).With(new CanvasMask());
        var picture = Kit.New("UserAvatar", new AvatarRemoteImage { PreserveAspect = true }).Fill();
        face.SceneObject.AddChild(picture.SceneObject);
        // The picture goes first among the avatar's children, so whatever else the avatar holds is
        // drawn over it.
        picture.Transform.SetAsFirstSibling();
        var name = Kit.Text("UserName", TextStyle.Caption).Size(150, 40);
        var column = Kit.Tappable("PlayerProfile", face, name).Gap(2).Width(150);
        var profile = column.Add(new PlayerProfile { userName = name, userAvatar = picture });
        column.Clicked += profile.OpenProfilePopup;
        return column;
    }

    /// <summary>The level on a star, the experience within the level against its need, a back bar that jumps and a front bar that follows.</summary>
    private static ColumnLayoutGroup BuildLevelBar()
    {
        // The level is written as large as the counters beside it, on a star as large as their icons.
        var level = Kit.Text("Level", TextStyle.Heading).Saying("1");
        var current = Kit.Text("CurrentXp", TextStyle.Caption).Saying("0");
        var max = Kit.Text("MaxXp", TextStyle.Caption).Saying("0");
        var back = Kit.ProgressBar("BackBar", Tone.Go.Light, height: 24);
        var front = Kit.ProgressBar("FrontBar", Tone.Go.Face, height: 24).Fill();
        // The front bar is a child that fills the back bar, so both have the same extent and the
        // front one covers the back one. Where the back bar has jumped ahead, its lighter colour
        // shows past the front bar's end.
        back.SceneObject.AddChild(front.SceneObject);
        var numbers = Kit.Row(current, Kit.Text("Slash", TextStyle.Caption).Saying("/"), max).Named("Experience").Gap(2).InNumberOrder();
        var top = Kit.Row(Kit.LevelStar(level, 88).Named("LevelStar"), numbers.Grow()).Gap(Sizes.Tight);
        var bar = Kit.Column(top, back).Named("UserXpBar").Gap(4).Width(PillWidth);
        bar.Add(new LevelProgressionBar
        {
            levelText = level,
            currentXpText = current,
            maxXpText = max,
            frontBarSlider = front,
            backBarSlider = back,
        });
        return bar;
    }

    /// <summary>
    /// Gives the text for the pill's layout and, through the out parameter, the animated number on
    /// that same text, which CurrencyUpdater writes to.
    /// </summary>
    private static CanvasText Counter(string name, out TextNumberAnimated number)
    {
        var text = Kit.Text(name, TextStyle.Label).Saying("0");
        number = text.Add(new TextNumberAnimated());
        return text;
    }

    /// <summary>Coins or gems that fly from the middle of the screen to their counter's icon.</summary>
    private static ParticleTweener Particles(Component header, Sprite sprite, Component counter)
    {
        // The target is the image named "Icon" inside the pill. First throws when there is none,
        // so a pill without an icon, or with that child renamed, fails while the header is being
        // built. Each burst spawns 8 to 12 sprites over several frames; each swells to 1.3 in 0.15
        // seconds and then flies for 0.7, gathering speed.
        var tweener = Kit.New($"{sprite.Name}Particles", new ParticleTweener
        {
            ParticleSprite = new Template($"{sprite.Name}Particle", () => Kit.Icon(sprite, 64).SceneObject),
            DestinationTransform = counter.GetComponentsInChildren<Image>().First(image => image.Name == "Icon").Transform,
            sequencer = Steps.Asset(Steps.Scale(null, 1.3f, 0.15f), Steps.FlyTo(null, null, 0.7f, EaseKind.InQuad)),
            SpawnBehaviour = SpawnBehaviour.MultipleFrames,
            RandomSpawnAmount = (8, 12),
            RandomSpawnOffset = new Vector2(-90, 90),
        });
        // The tweener is a child of the header, so its place is counted from the header's centre;
        // 700 down from there brings it towards the middle of the screen.
        tweener.At(Placement.Center, y: -700);
        header.SceneObject.AddChild(tweener.SceneObject);
        return tweener;
    }

    /// <summary>
    /// Subscribes a counter to its tweener. When the last particle is done the counter is updated
    /// first and the sound stopped after it; start and stop may be left out.
    /// </summary>
    private static void Land(ParticleTweener tweener, Action landed, Action? start = null, Action? stop = null)
    {
        if (start != null)
            tweener.OnBeforeEmitEvent += start;
        tweener.OnAllParticleCompleteEvent += () =>
        {
            landed();
            stop?.Invoke();
        };
    }
}
