using System.Collections;
using System.Globalization;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>The reads that several tutorial actions share.</summary>
internal static class TutorialTableReads
{
    /// <summary>
    /// A member name in any case, or the member's number; missing gives <see cref="TutorialView.Anchor.LowerLeft"/>. Any other text
    /// throws, so that the factory drops the action that names it.
    /// </summary>
    public static TutorialView.Anchor ReadAnchor(Hashtable table, string key = "anchor")
    {
        if (table.Get(key) is not { } value)
            return TutorialView.Anchor.LowerLeft;

        var text = Convert.ToString(value, CultureInfo.InvariantCulture)?.Trim() ?? "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return (TutorialView.Anchor)number;
        if (Enum.TryParse<TutorialView.Anchor>(text, ignoreCase: true, out var anchor) && Enum.IsDefined(anchor))
            return anchor;

        throw new FormatException($"Invalid anchor: {text}");
    }

    /// <summary>A list of names as the settings hold it (a JSON array); missing, or not a list, gives an empty one.</summary>
    public static List<string> ReadTexts(Hashtable table, string key) => table.Get(key) switch
    {
        string => [],
        IEnumerable items => [.. items.Cast<object?>().Where(item => item is not null).Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)!)],
        _ => [],
    };
}
