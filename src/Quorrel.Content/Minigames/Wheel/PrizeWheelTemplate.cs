using System.Globalization;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The prize wheel of the older screens: a rim of slices in the zones' colours, a knob at every edge, the flipper on top with its
/// sparks, and a hub. The extra-bonus form shows each slice's prize, its icon and the special panels of the best prizes.
/// </summary>
internal static class PrizeWheelTemplate
{
    public const float Radius = 380;
    private const float LabelRadius = 250;
    private const float IconRadius = 320;
    private const float PrizeLabelRadius = 200;
    private const float PrizeLabelWidth = 140;
    private const float KnobRadius = Radius - 6;
    private const int RimOrder = 1;
    private const int SliceOrder = 2;
    private const float SpinWidth = 420;
    private const float SpinIconSize = 64;

    private static readonly string[] PrizeIcons =
    [
        "Benefit_coin", "Benefit_credit", "Benefit_points", "Benefit_item_card", "Benefit_item_pairs", "Benefit_item_turbo", "Benefit_item_generic",
        "IconBenefit_Coin_1", "IconBenefit_Credit_1",
    ];

    /// <summary>A wheel of the given number of slices; with <paramref name="prizes"/>, the extra-bonus wheel.</summary>
    public const string Path = "Templates/Minigames/PrizeWheel";
    public const string PrizesPath = "Templates/Minigames/DailyBonusRoulette";

    public static void Register()
    {
        PackagedResources.RegisterTemplate(Path, () => Build(12, prizes: false));
        PackagedResources.RegisterTemplate(PrizesPath, () => Build(8, prizes: true));
    }

    public static SceneObject Build(int slices, bool prizes)
    {
        var sprites = Sprites(slices);
        var root = new SceneObject(prizes ? "DailyBonusRoulette" : "PrizeWheel");
        var body = root.AddChild("RouletteBody");
        body.Add(new ToolkitSprite(sprites, "rim") { SortingOrder = RimOrder });
        var degrees = 360f / slices;
        for (var id = 0; id < slices; id++)
            body.AddChild(Slice(sprites, id, degrees, prizes).SceneObject);

        root.AddChild(Flipper(sprites));
        root.AddChild("Hub").Add(new ToolkitSprite(sprites, "hub") { SortingOrder = 8 });
        if (prizes)
        {
            root.AddChild(SpinButton().SceneObject);
            root.Add(new DailyBonusRoulette { Slices = slices });
        }
        else
        {
            root.Add(new Roulette { Slices = slices });
        }

        return root;
    }

    // The wheel's arrows stand beside the caption, so that the button still says what it does while a spin hides its caption.
    private static KorvaneLib.Button SpinButton()
    {
        var spin = LegacyKit.Button("SpinButton", "PrizeWheel.Spin", Tone.Go, SpinWidth).At(0, -Radius - 180);
        SpinCaption(spin.Transform.Find("Label")!.GetComponent<ToolkitText>()!);
        var iconX = (-SpinWidth / 2 + Sizes.Gap + SpinIconSize / 2) * ReadingSide;
        spin.SceneObject.AddChild(LegacyKit.Icon("Icon", "refresh", SpinIconSize, order: 4).At(iconX, 12).SceneObject);
        return spin;
    }

    // The icon leads, on the side where the player starts to read.
    private static float ReadingSide => Kit.RightToLeft ? -1 : 1;

    /// <summary>Places a caption of the spin button beside its icon, a gap away from it, so that a long caption does not touch it.</summary>
    internal static ToolkitText SpinCaption(ToolkitText caption)
    {
        caption.Transform.LocalPosition = new Vector3((SpinIconSize + Sizes.Gap) / 2 * ReadingSide, 12, 0);
        return LegacyKit.FitTo(caption, SpinWidth - SpinIconSize - 3 * Sizes.Gap, TextStyle.Caption.Size);
    }

    /// <summary>A prize's icon outside the wheel, able to show any of the wheel's prize icons by name.</summary>
    internal static ToolkitSprite PrizeIcon(string name, string sprite, float scale, int order)
    {
        var icon = new SceneObject(name).Add(new ToolkitSprite(Sprites(8), sprite) { SortingOrder = order });
        icon.Transform.LocalScale = new Vector3(scale);
        return icon;
    }

    private static RouletteSlice Slice(SpriteCollection sprites, int id, float degrees, bool prizes)
    {
        var slice = new SceneObject(string.Create(CultureInfo.InvariantCulture, $"Slice{id}"));
        slice.Transform.LocalAngle = -id * degrees;
        slice.Add(new ToolkitSprite(sprites, "slice") { SortingOrder = SliceOrder });
        var label = LegacyKit.Text("LabelSlice", TextStyle.Heading, Color.White, Palette.Night, order: 5).At(0, LabelRadius);
        label.SceneObject.Add(new KeepUpright());
        slice.AddChild(label.SceneObject);
        var position = LegacyKit.Text("LabelSlicePosition", TextStyle.Caption, Palette.Ink, order: 6).At(0, 130);
        slice.AddChild(position.SceneObject);
        slice.AddChild("Lights").Add(new ToolkitSprite(sprites, "lights") { SortingOrder = 3 });
        slice.AddChild("Shadow").Add(new ToolkitSprite(sprites, "shadow") { SortingOrder = 4 });
        var half = degrees / 2 * MathF.PI / 180;
        var knob = slice.AddChild(string.Create(CultureInfo.InvariantCulture, $"Knob{id}"));
        knob.Transform.LocalPosition = new Vector3(-MathF.Sin(half) * KnobRadius, MathF.Cos(half) * KnobRadius, 0);
        knob.Add(new ToolkitSprite(sprites, "knob") { SortingOrder = 6 });
        knob.Add(new CircleCollider2D { Radius = 14 });
        knob.Add(new RouletteKnob());
        var colours = new RouletteColours();
        if (!prizes)
            return slice.Add(new RouletteSlice { NormalColor = colours.Normal, CurrentColor = colours.Current, SelectedColor = colours.Selected });

        // Each prize stands on a cream disc, so that a gold coin keeps its edge on a yellow slice as on any other.
        var backdrop = slice.AddChild("PrizeBackdrop").Add(new ToolkitSprite(sprites, "prize-backdrop") { SortingOrder = 5 });
        backdrop.Transform.LocalPosition = new Vector3(0, IconRadius, 0);
        var icon = slice.AddChild("SpritePrizeIcon").Add(new ToolkitSprite(sprites, "Benefit_coin") { SortingOrder = 6 });
        icon.Transform.LocalPosition = new Vector3(0, IconRadius, 0);
        // The prize's amount stands between the hub and its icon and shrinks rather than run under the icon, also where the slice
        // lies on its side and the upright amount runs along it.
        label.Transform.LocalPosition = new Vector3(0, PrizeLabelRadius, 0);
        LegacyKit.FitTo(label, PrizeLabelWidth, TextStyle.Caption.Size * 0.8f);
        var sticks = slice.AddChild("HiglightedSticks");
        sticks.Add(new ToolkitSprite(sprites, "sticks") { SortingOrder = 3 });
        return slice.Add(new DailyBonusRouletteSlice
        {
            NormalColor = colours.Normal,
            CurrentColor = colours.Current,
            SelectedColor = colours.Selected,
            PrizeLabel = label,
            HiglightedSticks = sticks,
            VipPreset = new() { Name = "RouletteVip", UseDefaultShader = true, VertextColor = Color.White },
            VipHighlightedPreset = new() { Name = "RouletteVipHighlighted", UseDefaultShader = true, VertextColor = Palette.Gold },
        });
    }

    // The pointer at the top, its tip into the rim, and the sparks it throws when struck hard.
    private static SceneObject Flipper(SpriteCollection sprites)
    {
        var flipper = new SceneObject("RouletteFlipper");
        flipper.Transform.LocalPosition = new Vector3(0, Radius + 30, 0);
        flipper.Add(new ToolkitSprite(sprites, "flipper") { SortingOrder = 9 });
        flipper.Add(new BoxCollider2D { Size = new Vector2(60, 100) });
        FlipperSparks(flipper, "FlipperFX");
        flipper.Add(new RouletteFlipper { EffectsTimeThreshold = 0.05f });
        return flipper;
    }

    /// <summary>The gold sparks that a flipper throws when a wheel strikes it hard, just under its tip.</summary>
    internal static ParticleEmitter FlipperSparks(SceneObject flipper, string name)
    {
        var sparks = flipper.AddChild(name).Add(new ParticleEmitter
        {
            Sprite = Icons.Star,
            PlayOnEnable = false,
            Lifetime = 0.5f,
            Speed = 420,
            Size = 22,
            Arc = 120,
            Gravity = -600,
            Colors = [Palette.Gold, Palette.Highlight, Color.White],
        });
        sparks.Transform.LocalPosition = new Vector3(0, -40, 0);
        return sparks;
    }

    private static SpriteCollection Sprites(int slices)
    {
        var degrees = 360f / slices;
        var list = new List<Sprite>
        {
            Wedge("slice", degrees, "#FFFFFF", "#FFFFFF", 1),
            Wedge("lights", degrees, "#FFF6E3", "#FFC532", 0.45f),
            Wedge("shadow", degrees, "#17123A", "#17123A", 0.12f),
            Wedge(DailyBonusRouletteSlice.BestPanel, degrees, "#FFC532", "#FF9A2E", 1),
            Wedge(DailyBonusRouletteSlice.SecondBestPanel, degrees, "#D9D2FF", "#6B57E0", 1),
            Wedge("sticks", degrees, "#FFFFFF", "#FFFFFF", 0, stroke: "#FFC532"),
            Disc("rim", Radius + 24, "#2A1F66", "#FFC532"),
            Disc("hub", 64, "#FFC532", "#C98708"),
            Disc("knob", 14, "#FFF6E3", "#C98708"),
            Disc("prize-backdrop", 50, "#FFF6E3", "#2A1F66"),
            FlipperArt(),
        };
        list.AddRange(PrizeIcons.Select(Icon));
        return new SpriteCollection($"PrizeWheel{slices}", [.. list]);
    }

    // A slice from the hub out to the rim, pointing up, turned about its tip at the hub.
    internal static Sprite Wedge(string name, float degrees, string inner, string outer, float opacity, string? stroke = null,
        float radius = Radius)
    {
        var half = degrees / 2 * MathF.PI / 180;
        var (x, y) = (MathF.Sin(half) * radius, MathF.Cos(half) * radius);
        var fill = stroke is null ? "url(#g)" : "none";
        var line = stroke is null ? "" : $"""stroke="{stroke}" stroke-width="10" stroke-dasharray="18 14" """;
        return Sprite.FromSvg(name, string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="{-x - 6} {-radius - 6} {2 * x + 12} {radius + 12}" data-pivot="0.5 {6 / (radius + 12)}">
              <defs><radialGradient id="g" cx="0" cy="0" r="{radius}" gradientUnits="userSpaceOnUse">
                <stop offset="0.2" stop-color="{inner}"/><stop offset="1" stop-color="{outer}"/></radialGradient></defs>
              <path d="M0 0L{-x} {-y}A{radius} {radius} 0 0 1 {x} {-y}Z" fill="{fill}" fill-opacity="{opacity}" {line}
                stroke-linejoin="round"/>
            </svg>
            """));
    }

    internal static Sprite FlipperArt() => Sprite.FromSvg("flipper", """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-34 -56 68 112">
                  <path d="M-28 -44Q0 -60 28 -44L4 50Q0 56 -4 50Z" fill="#B52434"/>
                  <path d="M-26 -48Q0 -62 26 -48L3 44Q0 50 -3 44Z" fill="#F2484E"/>
                  <circle cx="0" cy="-34" r="9" fill="#FFF6E3"/>
                </svg>
                """);

    internal static Sprite Disc(string name, float radius, string face, string edge) => Sprite.FromSvg(name, string.Create(CultureInfo.InvariantCulture, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="{-radius - 4} {-radius - 4} {2 * radius + 8} {2 * radius + 8}">
          <circle r="{radius}" fill="{edge}"/><circle r="{radius * 0.86f}" fill="{face}"/>
        </svg>
        """));

    private static Sprite Icon(string name)
    {
        var art = name switch
        {
            "Benefit_coin" or "IconBenefit_Coin_1" => Icons.Coin,
            "Benefit_credit" or "IconBenefit_Credit_1" => Icons.Gem,
            "Benefit_points" => Icons.Star,
            "Benefit_item_pairs" => Icons.Social,
            "Benefit_item_turbo" => Icons.Energy,
            "Benefit_item_card" => Icons.Gift,
            _ => Icons.Items,
        };
        var copy = Sprite.Create(art.Texture, art.Rect, art.Pivot, art.PixelsPerUnit, art.Border);
        copy.Name = name;
        return copy;
    }

    /// <summary>The slices take the zones' colours in turn, lighter under the pointer and gold once chosen.</summary>
    private sealed class RouletteColours
    {
        private static readonly Tone[] Tones = [Tone.Zone(1), Tone.Zone(2), Tone.Zone(0), Tone.Zone(3)];

        public List<Color> Normal { get; } = [.. Tones.Select(tone => tone.Face)];

        public List<Color> Current { get; } = [.. Tones.Select(tone => tone.Light)];

        public List<Color> Selected { get; } = [.. Tones.Select(_ => Palette.Gold)];
    }
}
