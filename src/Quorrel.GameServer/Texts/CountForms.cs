namespace Quorrel.GameServer.Texts;

/// <summary>
/// The form that a language gives a count, by which the game and the backend both pick a counting text's words: a text keeps its
/// plain words for the plural and words of its own for each form that reads otherwise. One rule for both sides, so that a player
/// reads the same count the same way in a popup of the game and in a refusal of the backend.
/// </summary>
public static class CountForms
{
    /// <summary>
    /// The form of the count in the language (its two-letter code, "ar", or a culture, "ar_SA", "ar-SA"): Arabic's "One", "Two",
    /// "Few" (three to ten), "Many" (eleven to ninety-nine, as the hundreds' last two figures), "Other" (a hundred, a thousand and
    /// their like) and "Zero" for nought, which a text without a form of its own for it writes in the plain plural; Polish's "One", "Few" (two to four, not twelve to fourteen)
    /// and "Many" (five and more); "One" for nought and one in French and Portuguese, for one alone in the other languages that
    /// tell a singular from a plural; none for a plural.
    /// </summary>
    public static string? Of(string language, long count) => (language.Length >= 2 ? language[..2] : language) switch
    {
        "ar" => (count % 100) switch
        {
            _ when count == 0 => "Zero",
            _ when count == 1 => "One",
            _ when count == 2 => "Two",
            >= 3 and <= 10 => "Few",
            >= 11 => "Many",
            _ when count >= 100 => "Other",
            _ => null,
        },
        "pl" => count == 1 ? "One" : (count % 10, count % 100) switch
        {
            (>= 2 and <= 4, < 12 or > 14) => "Few",
            _ => "Many",
        },
        "fr" or "pt" => count is 0 or 1 ? "One" : null,
        _ => count == 1 ? "One" : null,
    };
}
