using System.Collections.Concurrent;

namespace Quorrel.Engine;

/// <summary>
/// What a colour tag's name stands for. A game may give a name its own shade, so that texts written with the basic names
/// still read on its backgrounds; names it leaves alone keep their basic colour.
/// </summary>
public static class RichTextColors
{
    private static readonly ConcurrentDictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase);

    public static void Name(string name, Color color) => Named[name] = color;

    internal static bool TryParse(string value, out Color color) => Named.TryGetValue(value, out color) || Color.TryParse(value, out color);
}
