namespace Quorrel.Workbench;

/// <summary>One feature's pictures. Implementations are found by reflection.</summary>
internal interface IGalleryPages
{
    /// <summary>Listing the pages must not touch the engine: only a page's own action runs inside a game.</summary>
    IEnumerable<GalleryPage> Pages { get; }
}

/// <summary>Brings a fresh game to the state that a picture shows.</summary>
/// <param name="Name">Lower case, beginning with the feature: "store-packs".</param>
internal sealed record GalleryPage(string Name, Action<Game> Arrange)
{
    /// <summary>Whether the page begins with the whole game launching against a backend, or on an empty stage.</summary>
    public bool Launches { get; init; }

    /// <summary>Game time between arranging and the picture, for intros to end.</summary>
    public double SettleSeconds { get; init; } = 1;

    public static IEnumerable<GalleryPage> All => typeof(GalleryPage).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IGalleryPages)))
        .SelectMany(type => ((IGalleryPages)Activator.CreateInstance(type)!).Pages)
        .OrderBy(page => page.Name, StringComparer.Ordinal);

    public static GalleryPage Named(string name) => All.Single(page => page.Name == name);

    public Game Start(string locale) =>
        Launches ? Game.Launch(new GameOptions { Locale = locale }) : Game.Stage(new GameOptions { Locale = locale });
}
