using System.Text;

namespace Quorrel.Content;

/// <summary>The pictures of the older lobby's table rows: a pot of one to five coin stacks and the kind of each table.</summary>
internal static class LegacyLobbyArt
{
    private static readonly int[][] Heights = [[2], [3], [2, 3], [3, 4], [3, 5, 3]];

    public static SpriteCollection Sprites => field ??= new SpriteCollection("LegacyLobby", [.. MakeSprites()]);

    public static ToolkitSlicedSprite Icon(string name, string sprite, float size, int order = 4) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });

    private static IEnumerable<Sprite> MakeSprites()
    {
        for (var level = 1; level <= 5; level++)
            yield return Sprite.FromSvg($"coins-bet-{level}", Pot(level));
        yield return LegacyKit.Named("classic", Icons.Die);
        yield return LegacyKit.Named("turbo", Icons.Energy);
        yield return LegacyKit.Named("special", Icons.Star);
        yield return LegacyKit.Named("queen", Icons.Crown);
        yield return LegacyKit.Named("pairs", Icons.Person);
        yield return LegacyKit.Named("clock", Icons.Clock);
        yield return LegacyKit.Named("plus", Icons.Plus);
        yield return LegacyKit.Named("menu", Icons.Menu);
        yield return LegacyKit.Named("gear", Icons.Gear);
        yield return LegacyKit.Named("exit", Icons.Exit);
        yield return Sprite.FromSvg("badge", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 80">
              <circle cx="40" cy="43" r="36" fill="{LegacyKit.Hex(Tone.Danger.Edge)}"/><circle cx="40" cy="38" r="36" fill="{LegacyKit.Hex(Tone.Danger.Face)}"/>
            </svg>
            """);
    }

    // Stacks of gold coins side by side, more and taller the richer the pot: from one stack of two coins to three stacks with a tall one in the middle.
    private static string Pot(int level)
    {
        var svg = new StringBuilder("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">""");
        var heights = Heights[level - 1];
        for (var stack = 0; stack < heights.Length; stack++)
        {
            var x = 60 + (stack - (heights.Length - 1) / 2.0) * 34;
            var coins = heights[stack];
            for (var coin = 0; coin < coins; coin++)
            {
                var y = 68 + (coins - 1) * 8 - coin * 16;
                svg.Append(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"""<ellipse cx="{x}" cy="{y + 6}" rx="24" ry="11" fill="{LegacyKit.Hex(Tone.Reward.Edge)}"/><ellipse cx="{x}" cy="{y}" rx="24" ry="11" fill="{LegacyKit.Hex(Palette.Gold)}"/>"""));
            }
        }

        return svg.Append("</svg>").ToString();
    }
}
