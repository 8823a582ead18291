using System.Globalization;
using Quorrel.Assets;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The kit in its sprite-toolkit form, for the older screens: the same slabs, sheet, type and dim as the canvas kit, drawn by toolkit
/// sprites and texts in the world, where a screen is 1080x1920 units around the origin.
/// </summary>
internal static partial class LegacyKit
{
    public const string CollectionName = "LegacyKit";

    private static readonly (string Name, Tone Tone)[] Tones =
    [
        ("go", Tone.Go), ("info", Tone.Info), ("neutral", Tone.Neutral), ("reward", Tone.Reward), ("danger", Tone.Danger),
        ("disabled", Tone.Disabled), ("cream", Tone.Cream), ("zone1", Tone.Zone(1)), ("zone2", Tone.Zone(2)), ("zone3", Tone.Zone(3)),
    ];

    /// <summary>Every slab in each tone, with the "-disabled" twin that a legacy button looks for, the dim, a bar and the icons.</summary>
    public static SpriteCollection Sprites => field ??= new SpriteCollection(CollectionName, [.. MakeSprites()]);

    /// <summary>The game's own currency sprites, which the older screens take when the game uses custom currencies.</summary>
    public static SpriteCollection Currencies => field ??= new SpriteCollection("GameCurrencies", Named("coin", Icons.Coin), Named("credits", Icons.Gem));

    public static string SlabName(Tone tone) => $"slab-{Array.Find(Tones, each => each.Tone == tone).Name}";

    /// <summary>A slab of any size, its corners kept.</summary>
    public static ToolkitSlicedSprite Slab(string name, Tone tone, float width, float height, int order = 1) =>
        New(name).Add(new ToolkitSlicedSprite(Sprites, SlabName(tone)) { Dimensions = new Vector2(width, height), SortingOrder = order });

    /// <summary>A text from the text tables; white on a slab takes an outline in the slab's edge colour.</summary>
    public static ToolkitText Label(string name, string key, TextStyle style, Color color, Color? outline = null, int order = 3)
    {
        var text = Text(name, style, color, outline, order);
        text.Add(new LocalizedLabel { LocaleKey = key, IsKeyAbsolute = true });
        return text;
    }

    /// <summary>A text that the game writes.</summary>
    public static ToolkitText Text(string name, TextStyle style, Color color, Color? outline = null, int order = 3, float wrap = 0) =>
        New(name).Add(new ToolkitText
        {
            Font = style.Font,
            FontSize = style.Size,
            Color = color,
            OutlineColor = outline ?? Color.Clear,
            OutlineWidth = outline is null ? null : 5,
            WrapWidth = wrap,
            SortingOrder = order,

            // A text that wraps breaks between words; only a word longer than the width, as German has, makes it shrink. A centred
            // one breaks into lines of a length, so that no sentence ends on a word alone.
            Layout = { RightToLeft = Kit.RightToLeft, AutoSize = wrap > 0, MinFontSize = style.Size / 2, BalanceLines = true, LineSpacing = style.LineSpacing },
        });

    /// <summary>A slab button with a label named "Label", as the legacy button expects.</summary>
    public static LegacyButton Button(string name, string? key, Tone tone, float width = 460, float height = 144) =>
        Button<LegacyButton>(name, key, tone, width, height);

    /// <summary>A slab button of a kind of its own, with a label named "Label".</summary>
    public static T Button<T>(string name, string? key, Tone tone, float width = 460, float height = 144) where T : LegacyButton, new()
    {
        var slab = Slab(name, tone, width, height + Sizes.SlabEdge + 12, order: 2);
        var label = key is null ? Text("Label", TextStyle.Title, Color.White, tone.Edge, order: 4)
            : Label("Label", key, TextStyle.Title, Color.White, tone.Edge, order: 4);
        label.Transform.LocalPosition = new Vector3(0, 12, 0);

        // A long label, as another language may give it, shrinks to keep a margin at each end of the slab instead of running to its
        // edges, and only a little further does it break into lines, for which a slab has little height.
        FitButtonLabel(label, width);
        slab.SceneObject.AddChild(label.SceneObject);
        return slab.SceneObject.Add(new T { DisabledLabelOutline = Tone.Disabled.Edge });
    }

    /// <summary>
    /// Keeps a text inside the width given: it shrinks on its line as far as the floor, then breaks into lines, and a word still too
    /// long for the width shrinks below the floor, so that another language's long word is never cut or run past its slab.
    /// </summary>
    public static ToolkitText FitTo(ToolkitText text, float width, float floor)
    {
        text.WrapWidth = width;
        (text.Layout.Wrap, text.Layout.AutoSize, text.Layout.WrapBelow, text.Layout.MinFontSize) = (true, true, floor, floor * LongWordShare);
        return text;
    }

    /// <summary>Keeps a button's label inside the slab of that width, with <see cref="ButtonLabelMargin"/> at each end.</summary>
    public static ToolkitText FitButtonLabel(ToolkitText label, float buttonWidth) =>
        FitTo(label, buttonWidth - 2 * ButtonLabelMargin, ButtonLabelFloor);

    /// <summary>What a button's label leaves free at each end of its slab, so that its words never run to the slab's edges.</summary>
    public const float ButtonLabelMargin = Sizes.Margin + Sizes.Tight;

    /// <summary>The size to which a button's label shrinks before it breaks into lines.</summary>
    public const float ButtonLabelFloor = 24;

    // How far below the floor a single word that does not fit on its line may shrink.
    private const float LongWordShare = 0.7f;

    /// <summary>Gives the labels of the buttons under <paramref name="row"/> one size, that of the one that had to shrink most.</summary>
    public static SceneObject SameLabelSize(SceneObject row)
    {
        row.Add(new SameLabelSize());
        return row;
    }

    /// <summary>Holds buttons that stand side by side on a sheet, where they keep their places, at one label size.</summary>
    public static Transform ButtonRow(params Component[] buttons)
    {
        var row = new SceneObject("Actions");
        foreach (var button in buttons)
            row.AddChild(button.SceneObject);
        return SameLabelSize(row).Transform;
    }

    /// <summary>
    /// The close box at a sheet's upper corner where the reading ends, as the canvas kit's: x to the right of the sheet's middle, or
    /// as far to the left in a language written from the right.
    /// </summary>
    public static LegacyButton CloseButton(float x, float y, string name = "ButtonClose") => CloseButton(name).At(Kit.RightToLeft ? -x : x, y);

    /// <summary>The small round button with a cross that closes a sheet.</summary>
    public static LegacyButton CloseButton(string name = "ButtonClose")
    {
        var slab = Slab(name, Tone.Danger, 112, 124, order: 5);
        var cross = Icon("Cross", "close", 64, order: 6);
        cross.Transform.LocalPosition = new Vector3(0, 8, 0);
        slab.SceneObject.AddChild(cross.SceneObject);
        return slab.SceneObject.Add(new LegacyButton());
    }

    /// <summary>The sprite of a check box, empty; a ticked one takes its name followed by "-checked".</summary>
    public const string TickBox = "tickbox";

    public static ToolkitSlicedSprite Icon(string name, string sprite, float size, int order = 4) =>
        New(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });

    /// <summary>A cream sheet under a banner with the title, like the canvas dialog. Its children go on the sheet.</summary>
    /// <param name="titleKey">Null for a title that the game writes.</param>
    public const float BannerWidth = 660;

    public static SceneObject Sheet(string? titleKey, float height, params Component[] children)
    {
        var sheet = Slab("Sheet", Tone.Cream, Sizes.DialogWidth, height).SceneObject;
        var banner = Slab("Banner", Tone.Neutral, BannerWidth, 172, order: 2);
        banner.Transform.LocalPosition = new Vector3(0, height / 2 - 10, 0);
        var style = TextStyle.Display with { Size = 72 };
        var title = titleKey is null ? Text("LabelTitle", style, Color.White, Tone.Neutral.Edge, order: 4)
            : Label("LabelTitle", titleKey, style, Color.White, Tone.Neutral.Edge, order: 4);
        title.Transform.LocalPosition = new Vector3(0, height / 2 + 4, 0);
        FitTo(title, BannerWidth - 2 * Sizes.Margin, TextStyle.Heading.Size);
        sheet.AddChild(banner.SceneObject);
        sheet.AddChild(title.SceneObject);
        foreach (var child in children)
            sheet.AddChild(child.SceneObject);
        return sheet;
    }

    /// <summary>Lets a sheet built at its tallest close up under what it shows, down to the least height given.</summary>
    public static SceneObject ClosingUp(this SceneObject sheet, float least)
    {
        sheet.Add(new SheetClosesUp(sheet.GetComponent<ToolkitSlicedSprite>()!, least));
        return sheet;
    }

    /// <summary>
    /// The darkening of everything behind, as large as any screen; a popup shows it while it is the newest. It is no part of the
    /// popup's bounds, so that a tap on it counts as one outside the popup.
    /// </summary>
    public static ToolkitSlicedSprite OverlayDim()
    {
        var dim = New("OverlayDim").Add(new ToolkitSlicedSprite(Sprites, "dim") { Dimensions = new Vector2(4000), Color = Palette.Dim, SortingOrder = 0 });
        Quorrel.UI.UIExt.SetIgnoreBounds(dim.SceneObject, true);
        return dim;
    }

    /// <summary>
    /// Lays a finished screen out as in a mirror when the player's language is written from the right, as the canvas kit's rows
    /// are: every part trades its side of its parent, and a text that hangs on one side hangs on the other. Screens that place
    /// their parts by hand for either direction are not passed here.
    /// </summary>
    public static SceneObject Mirrored(SceneObject root)
    {
        if (!Kit.RightToLeft)
            return root;
        foreach (var transform in root.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (transform.SceneObject == root)
                continue;
            var place = transform.LocalPosition;
            transform.LocalPosition = place with { X = -place.X };
        }

        // A text's anchor also sets its alignment, which so turns with it.
        foreach (var text in root.GetComponentsInChildren<ToolkitText>(includeInactive: true))
        {
            text.Anchor = Mirrored(text.Anchor);
        }

        return root;
    }

    private static AnchorPoint Mirrored(AnchorPoint anchor) => anchor switch
    {
        AnchorPoint.UpperLeft => AnchorPoint.UpperRight,
        AnchorPoint.UpperRight => AnchorPoint.UpperLeft,
        AnchorPoint.MiddleLeft => AnchorPoint.MiddleRight,
        AnchorPoint.MiddleRight => AnchorPoint.MiddleLeft,
        AnchorPoint.LowerLeft => AnchorPoint.LowerRight,
        AnchorPoint.LowerRight => AnchorPoint.LowerLeft,
        _ => anchor,
    };

    public static T At<T>(this T component, float x, float y) where T : Component
    {
        component.Transform.LocalPosition = new Vector3(x, y, 0);
        return component;
    }

    private static SceneObject New(string name) => new(name);

    private static IEnumerable<Sprite> MakeSprites()
    {
        foreach (var (name, tone) in Tones)
        {
            yield return SlabSprite($"slab-{name}", tone);
            yield return SlabSprite($"slab-{name}-disabled", Tone.Disabled);
        }

        yield return Named("dim", Sprite.White);
        yield return Named("cross", Icons.Failure);
        yield return Named("visto", Icons.Success);
        yield return Named("close", Icons.Close);
        yield return Named("spinner", Icons.Spinner);
        yield return Named("down", Icons.Down);
        yield return Named("up", Icons.Up);
        yield return Named("back", Icons.Back);
        yield return Named("next", Icons.Next);
        yield return Named("refresh", Icons.Refresh);
        yield return Named("music", Icons.Music);
        yield return Named("sound", Icons.Sound);
        yield return Sprite.FromSvg("info-checked", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
              <circle cx="60" cy="64" r="56" fill="{Hex(Tone.Info.Edge)}"/><circle cx="60" cy="56" r="56" fill="{Hex(Tone.Info.Face)}"/>
              <circle cx="60" cy="30" r="9" fill="#FFFFFF"/><rect x="51" y="46" width="18" height="50" rx="9" fill="#FFFFFF"/>
            </svg>
            """);
        yield return BoxSprite("box", new Tone(Palette.Sand, Tone.Cream.Edge, Color.White), tick: false);
        yield return BoxSprite("box-checked", Tone.Go, tick: true);
        yield return BoxSprite(TickBox, new Tone(Palette.Sand, Tone.Cream.Edge, Color.White), tick: false, rim: true);
        yield return BoxSprite(TickBox + "-checked", Tone.Go, tick: true);
        yield return Named("coin", Icons.Coin);
        yield return Named("credits", Icons.Gem);
        yield return Named("level", Icons.Level);
        yield return Named("items", Icons.Items);
        yield return Named("gift", Icons.Gift);
        yield return Named("chat", Icons.Chat);
        yield return Named("sticker", Icons.Smile);
        yield return Named("add-friend", Icons.AddFriend);
        yield return Named("video", Icons.Video);
        yield return SlabSprite("btnRed", Tone.Danger);
        yield return SlabSprite("btnRed-disabled", Tone.Disabled);
        yield return SlabSprite("btnBlue", Tone.Info);
        yield return SlabSprite("btnBlue-disabled", Tone.Disabled);
        yield return Named("blockFriendsIcon", Icons.Ban);
        yield return Named("unblockFriendsIcon", Icons.Unlocked);
        yield return Named("trophy", Icons.Trophy);
        yield return Named("lock", Icons.Lock);
        yield return Named("ico-ok", Icons.Success);
        yield return Named("ico-error", Icons.Failure);
        yield return Named("help", Icons.Help);
        yield return Named("edit", Icons.Edit);
        yield return Named("social", Icons.Social);
        yield return Named("share", Icons.Share);
        yield return Named("bar", SlabSprite("bar", Tone.Cream));
        yield return FieldSprite();
    }

    private static Sprite SlabSprite(string name, Tone tone)
    {
        var highlight = tone == Tone.Cream ? "" : """<rect x="14" y="9" width="92" height="30" rx="15" fill="#FFFFFF" fill-opacity="0.22"/>""";
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 132" data-border="44 56 44 44">
              <rect y="18" width="120" height="114" rx="36" fill="{Hex(Palette.Night)}" fill-opacity="0.3"/>
              <rect y="6" width="120" height="114" rx="36" fill="{Hex(tone.Edge)}"/>
              <rect width="120" height="100" rx="36" fill="{Hex(tone.Face)}"/>
              {highlight}
            </svg>
            """;
        return Sprite.FromSvg(name, svg);
    }

    // A check box is drawn whole at the size it is shown, not sliced like a slab: at a check box's size the slab's corners would
    // meet and squeeze the tick out of the middle.
    private static Sprite BoxSprite(string name, Tone tone, bool tick, bool rim = false)
    {
        // An empty check box keeps a rim in its edge colour round a white well, so that on cream or sand it reads as a box to tick
        // rather than a blank plate; the plain box, which also stands behind pictures still on their way, has none.
        var mark = tick
            ? """<path d="M32 50 L50 68 L88 30" fill="none" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>"""
            : rim ? $"""<rect x="5" y="5" width="110" height="90" rx="25" fill="#FFFFFF" stroke="{Hex(tone.Edge)}" stroke-width="10"/>""" : "";
        return Sprite.FromSvg(name, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
              <rect y="14" width="120" height="106" rx="30" fill="{Hex(Palette.Night)}" fill-opacity="0.3"/>
              <rect y="8" width="120" height="106" rx="30" fill="{Hex(tone.Edge)}"/>
              <rect width="120" height="100" rx="30" fill="{Hex(tone.Face)}"/>
              {mark}
            </svg>
            """);
    }

    internal static Sprite Named(string name, Sprite art)
    {
        var copy = Sprite.Create(art.Texture, art.Rect, art.Pivot, art.PixelsPerUnit, art.Border);
        copy.Name = name;
        return copy;
    }

    internal static string Hex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}");
}
