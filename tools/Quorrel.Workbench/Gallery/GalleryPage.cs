using System.Globalization;

namespace Quorrel.Workbench;

/// <summary>One feature's pictures. Implementations are found by reflection.</summary>
internal interface IGalleryPages
{
    /// <summary>Listing the pages must not touch the engine: only a page's own action runs inside a game.</summary>
    IEnumerable<GalleryPage> Pages { get; }
}

/// <summary>Brings a fresh game to the state that a picture shows.</summary>
/// <param name="Name">
/// Lower case, beginning with the feature: "store-packs". A sheet that lays out parts rather than a screen that a player meets (the
/// kit, the text widgets, the engine's drawing, the art) begins with <see cref="Sheets"/>, so that its picture lies in a folder of
/// its own.
/// </param>
internal sealed record GalleryPage(string Name, Action<Game> Arrange)
{
    /// <summary>The folder of the sheets of parts, at the front of their names: "sheets/kit-buttons".</summary>
    public const string Sheets = "sheets/";

    /// <summary>Whether the page begins with the whole game launching against a backend, or on an empty stage.</summary>
    public bool Launches { get; init; }

    /// <summary>Game time between arranging and the picture, for intros to end.</summary>
    public double SettleSeconds { get; init; } = 1;

    /// <summary>
    /// Where a page's clock starts: a recent Monday at noon in early spring, so that the dates a page shows look like a player's own.
    /// The special events' pages count on the Monday.
    /// </summary>
    public static readonly DateTimeOffset Today = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    public static IEnumerable<GalleryPage> All => Listed.Select(entry => entry.Page);

    /// <summary>Each page's name with the name of the class that lists it.</summary>
    public static Dictionary<string, string> Books => Listed.ToDictionary(entry => entry.Page.Name, entry => entry.Book.FullName!);

    public static GalleryPage Named(string name) => All.Single(page => page.Name == name);

    /// <summary>
    /// A page of the class that lists it. A page's fresh copy of the game finds it so, rather than list every class of the workbench
    /// and every page of theirs again, which took a fiftieth of each page's time.
    /// </summary>
    public static GalleryPage Named(string name, string book) =>
        ((IGalleryPages)Activator.CreateInstance(typeof(GalleryPage).Assembly.GetType(book, throwOnError: true)!)!).Pages
        .Single(page => page.Name == name);

    private static IEnumerable<(Type Book, GalleryPage Page)> Listed => typeof(GalleryPage).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IGalleryPages)))
        .SelectMany(type => ((IGalleryPages)Activator.CreateInstance(type)!).Pages.Select(page => (type, page)))
        .OrderBy(entry => entry.page.Name, StringComparer.Ordinal);

    public Game Start(string locale)
    {
        // The page's device speaks its language throughout, so that what follows the device rather than the chosen language,
        // as the short amounts' decimal sign does, is drawn as such a device draws it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locale);
        var options = new GameOptions { Locale = locale, Start = Today };
        return Launches ? Game.Launch(options) : Game.Stage(options);
    }
}
