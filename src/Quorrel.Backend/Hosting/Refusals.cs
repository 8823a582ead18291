namespace Quorrel.Backend.Hosting;

/// <summary>
/// Why a request was refused, in the player's words. A refusal is written in English where it is raised; <c>refusals.json</c> holds
/// each such sentence that a player may read in every language, and <see cref="ApiException"/> and a game-server refusal pass theirs
/// through <see cref="Say"/>. A sentence that the file lacks (one that only a developer meets) goes out as it is.
/// </summary>
public static class Refusals
{
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, LocalText> ByEnglish = Catalogue.Read<LocalText[]>("Hosting/refusals.json")
        .ToDictionary(text => text.In(Cultures.LastResort), StringComparer.Ordinal);

    /// <summary>The English sentence in the words of the player being answered, with "{0}", "{1}", ... filled in.</summary>
    public static string Say(string english, params object?[] arguments) =>
        ByEnglish.TryGetValue(english, out var words) ? (arguments.Length == 0 ? words.ToString() : words.Format(arguments))
        : arguments.Length == 0 ? english : string.Format(Cultures.Formatting(Cultures.Current), english, arguments);

    /// <summary>
    /// The English sentence of a count in the player's words, in the form that the player's language gives the count ("You need 1
    /// gem", and in Arabic the dual for two), with "{0}", "{1}", ... filled in.
    /// </summary>
    public static string SayCounted(string english, long count, params object?[] arguments) =>
        ByEnglish.TryGetValue(english, out var words) ? words.Counted(count, arguments)
        : string.Format(Cultures.Formatting(Cultures.Current), english, arguments);
}
