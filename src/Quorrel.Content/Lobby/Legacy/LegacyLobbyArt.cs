/*
 * Builds SVG pictures in code and hands them out by name as scene sprites. The first read of
 * Sprites, usually through Icon, runs MakeSprites to its end and keeps the collection for later
 * reads. MakeSprites takes ready icons from LegacyKit.Named and gets the rest as SVG text, some
 * written in place and some returned by Pot, Medal and Dot. The scene and popup templates ask for
 * these pictures with string literals, so a sprite renamed here must be renamed there too.
 */
using System.Text;

namespace Quorrel.Content;

/// <summary>The pictures of the older lobby: a pot of one to five coin stacks and the kind of each table, and the extra bonus's wheel.</summary>
internal static class LegacyLobbyArt
{
    /// <summary>
    /// One entry per pot level, one number per stack, left to right, giving its coins. The totals
    /// rise 2, 3, 5, 7, 11. Pot's spacing fits at most three stacks of five coins in its 120-unit
    /// picture.
    /// </summary>
    private static readonly int[][] Heights = [[2], [3], [2, 3], [3, 4], [3, 5, 3]];

    /// <summary>
    /// The spread enumerates MakeSprites once, on first use, so the palette's colours are read then
    /// and stay baked into the pictures.
    /// </summary>
    public static SpriteCollection Sprites => field ??= new SpriteCollection("LegacyLobby", [.. MakeSprites()]);

    /// <summary>
    /// Returns the sprite component rather than its scene object, so callers can chain a position
    /// or set a colour. The name is the node's, by which other code may find it; the sprite must be
    /// a name yielded by MakeSprites.
    /// </summary>
    public static ToolkitSlicedSprite Icon(string name, string sprite, float size, int order = 4) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });

    private static IEnumerable<Sprite> MakeSprites()
    {
        // Levels count from 1 and must stay within Heights: a sixth pass would make Pot index past
        // its end and throw, leaving no collection at all.
        for (var level = 1; level <= 5; level++)
            yield return Sprite.FromSvg($"coins-bet-{level}", Pot(level));
        yield return LegacyKit.Named("classic", Icons.Die);
        yield return LegacyKit.Named("turbo", Icons.Energy);
        yield return LegacyKit.Named("special", Icons.Star);
        yield return LegacyKit.Named("queen", Icons.Crown);
        // The same drawing as "person" under a second name; the match row tints its own sprite
        // component for the pairs' mark.
        yield return LegacyKit.Named("pairs", Icons.Person);
        yield return LegacyKit.Named("clock", Icons.Clock);
        yield return LegacyKit.Named("plus", Icons.Plus);
        yield return LegacyKit.Named("menu", Icons.Menu);
        yield return LegacyKit.Named("gear", Icons.Gear);
        yield return LegacyKit.Named("exit", Icons.Exit);
        yield return LegacyKit.Named("person", Icons.Person);
        yield return LegacyKit.Named("friends", Icons.Social);
        yield return LegacyKit.Named("invite", Icons.AddFriend);
        // The 40-unit border takes in every rounded corner. The inner panel's lower curves begin
        // at y 92, exactly 132 - 40, so a larger radius there would reach into the middle.
        yield return Sprite.FromSvg("frame", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 132" data-border="40 40 40 40">
              <rect y="8" width="120" height="124" rx="30" fill="{LegacyKit.Hex(Tone.Neutral.Edge)}"/>
              <rect width="120" height="124" rx="30" fill="{LegacyKit.Hex(Tone.Neutral.Face)}"/>
              <rect x="8" y="8" width="104" height="108" rx="24" fill="{LegacyKit.Hex(Palette.Sand)}"/>
            </svg>
            """);
        // The level stands on the blue star of every other level in the game, which reads on the rows' cream where a white one faded.
        yield return LegacyKit.Named("level-star", Icons.Level);
        // Solid gold to 35% of the radius, 21 of 60 units, then fading to nothing at the rim. Both
        // stops are gold, so only the opacity changes.
        yield return Sprite.FromSvg("glow", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
              <defs><radialGradient id="g"><stop offset="0.35" stop-color="{LegacyKit.Hex(Palette.Gold)}"/><stop offset="1" stop-color="{LegacyKit.Hex(Palette.Gold)}" stop-opacity="0"/></radialGradient></defs>
              <circle cx="60" cy="60" r="60" fill="url(#g)"/>
            </svg>
            """);
        foreach (var (online, offline) in new[] { ("create_game-connected", "create_game-disconnected"), ("conectado_on", "conectado_off") })
        {
            yield return Sprite.FromSvg(online, Dot(Tone.Go));
            yield return Sprite.FromSvg(offline, Dot(Tone.Disabled));
        }

        // The medals carry no figure of their own: the row writes its place on them in the player's digits.
        yield return Sprite.FromSvg("number1", Medal(Palette.Gold, Tone.Reward.Edge));
        // Face first, then edge: Medal paints the edge six units lower, so it shows only as a rim
        // along the foot.
        yield return Sprite.FromSvg("number2", Medal(Color.FromRgb(0xD9DDE8), Color.FromRgb(0x8C93A8)));
        yield return Sprite.FromSvg("number3", Medal(Color.FromRgb(0xE8A46A), Color.FromRgb(0xA8602C)));
        yield return Sprite.FromSvg("number4", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
              <circle cx="60" cy="64" r="50" fill="{LegacyKit.Hex(Tone.Neutral.Edge)}"/><circle cx="60" cy="58" r="50" fill="{LegacyKit.Hex(Tone.Neutral.Face)}"/>
            </svg>
            """);
        // The extra bonus button's own drawing: a small wheel, lit or grey, and the ball at its hub.
        yield return Sprite.FromSvg("DailyBonusRoulette", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120"><circle cx="60" cy="63" r="54" fill="#17123A"/><circle cx="60" cy="60" r="54" fill="#2A1F66"/><path d="M60 60L60.0 14.0A46 46 0 0 1 92.5 27.5Z" fill="#F2484E"/><path d="M60 60L92.5 27.5A46 46 0 0 1 106.0 60.0Z" fill="#FFC532"/><path d="M60 60L106.0 60.0A46 46 0 0 1 92.5 92.5Z" fill="#3FA7F5"/><path d="M60 60L92.5 92.5A46 46 0 0 1 60.0 106.0Z" fill="#4CD964"/><path d="M60 60L60.0 106.0A46 46 0 0 1 27.5 92.5Z" fill="#F2484E"/><path d="M60 60L27.5 92.5A46 46 0 0 1 14.0 60.0Z" fill="#FFC532"/><path d="M60 60L14.0 60.0A46 46 0 0 1 27.5 27.5Z" fill="#3FA7F5"/><path d="M60 60L27.5 27.5A46 46 0 0 1 60.0 14.0Z" fill="#4CD964"/><path d="M50 2H70L60 20Z" fill="#F2484E"/></svg>""");
        // Shares every coordinate with the lit wheel and differs only in fills, so a change of
        // shape belongs in both. Sector corners lie 46 × sin 45° ≈ 32.5 from the centre at 60,
        // hence 27.5 and 92.5.
        yield return Sprite.FromSvg("Lobby_ExtraBonusRoulette-disabled", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120"><circle cx="60" cy="63" r="54" fill="#3A3560"/><circle cx="60" cy="60" r="54" fill="#5B5580"/><path d="M60 60L60.0 14.0A46 46 0 0 1 92.5 27.5Z" fill="#8D88AD"/><path d="M60 60L92.5 27.5A46 46 0 0 1 106.0 60.0Z" fill="#B7B3CF"/><path d="M60 60L106.0 60.0A46 46 0 0 1 92.5 92.5Z" fill="#8D88AD"/><path d="M60 60L92.5 92.5A46 46 0 0 1 60.0 106.0Z" fill="#B7B3CF"/><path d="M60 60L60.0 106.0A46 46 0 0 1 27.5 92.5Z" fill="#8D88AD"/><path d="M60 60L27.5 92.5A46 46 0 0 1 14.0 60.0Z" fill="#B7B3CF"/><path d="M60 60L14.0 60.0A46 46 0 0 1 27.5 27.5Z" fill="#8D88AD"/><path d="M60 60L27.5 27.5A46 46 0 0 1 60.0 14.0Z" fill="#B7B3CF"/><path d="M50 2H70L60 20Z" fill="#8D88AD"/></svg>""");
        // Kept apart from the wheel because ExtraBonus hangs it on EnabledLayer, so it disappears
        // with that layer.
        yield return Sprite.FromSvg("RouletteCenterBall", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><circle cx="20" cy="21" r="16" fill="#C98708"/><circle cx="20" cy="19" r="16" fill="#FFC532"/><circle cx="15" cy="14" r="5" fill="#FFF6E3"/></svg>""");
        // The face is centred at 38 of 80, two units above the middle, which is where Badge puts
        // the count.
        yield return Sprite.FromSvg("badge", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 80">
              <circle cx="40" cy="43" r="36" fill="{LegacyKit.Hex(Tone.Danger.Edge)}"/><circle cx="40" cy="38" r="36" fill="{LegacyKit.Hex(Tone.Danger.Face)}"/>
            </svg>
            """);
    }

    // A round light: green while a friend is online, grey while not.
    private static string Dot(Tone tone) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60">
          <circle cx="30" cy="30" r="26" fill="#FFFFFF"/><circle cx="30" cy="32" r="20" fill="{LegacyKit.Hex(tone.Edge)}"/>
          <circle cx="30" cy="29" r="20" fill="{LegacyKit.Hex(tone.Face)}"/>
        </svg>
        """;

    // The medal of the first three places, its figure drawn as one thick stroke.
    private static string Medal(Color face, Color edge) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
          <circle cx="60" cy="64" r="52" fill="{LegacyKit.Hex(edge)}"/><circle cx="60" cy="58" r="52" fill="{LegacyKit.Hex(face)}"/>
          <circle cx="60" cy="58" r="40" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="5"/>
        </svg>
        """;

    // Stacks of gold coins side by side, more and taller the richer the pot: from one stack of two coins to three stacks with a tall one in the middle.
    private static string Pot(int level)
    {
        var svg = new StringBuilder("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">""");
        var heights = Heights[level - 1];
        for (var stack = 0; stack < heights.Length; stack++)
        {
            // Centres the row on 60: one stack at 60, two at 43 and 77, three at 26, 60 and 94.
            // The 2.0 matters, as integer division would put two stacks at 60 and 94.
            var x = 60 + (stack - (heights.Length - 1) / 2.0) * 34;
            var coins = heights[stack];
            for (var coin = 0; coin < coins; coin++)
            {
                // Centres each stack on 68, bottom coin first so that higher coins paint over
                // lower ones: three coins stand at 84, 68 and 52.
                var y = 68 + (coins - 1) * 8 - coin * 16;
                // x is a double, and a culture with a decimal comma could write a fraction that
                // SVG misreads.
                svg.Append(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"""<ellipse cx="{x}" cy="{y + 6}" rx="24" ry="11" fill="{LegacyKit.Hex(Tone.Reward.Edge)}"/><ellipse cx="{x}" cy="{y}" rx="24" ry="11" fill="{LegacyKit.Hex(Palette.Gold)}"/>"""));
            }
        }

        return svg.Append("</svg>").ToString();
    }
}
