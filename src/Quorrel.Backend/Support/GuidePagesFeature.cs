namespace Quorrel.Backend.Support;

/// <summary>
/// The two reading pages of the older settings panel, Help and How to play, on the content server in each language at an address of
/// its own (<c>guide-pages.json</c>). Both are pages the game draws: a title over headed passages. Help gives the help center's
/// articles, section by section; How to play the race and what each of the two games changes in it.
/// </summary>
internal sealed class GuidePagesFeature : BackendFeature
{
    /// <summary>The kind of page that the game draws these with.</summary>
    public const string Kind = "reading";

    private static readonly GuidePages Pages = Catalogue.Read<GuidePages>("Support/guide-pages.json");

    public override void MapRoutes(Routes routes)
    {
        foreach (var culture in Cultures.Languages)
        {
            routes.Cdn.MapGet(Pages.HelpPath.In(culture), () => Help(culture));
            routes.Cdn.MapGet(Pages.HowToPlayPath.In(culture), () => HowToPlay(culture));
        }
    }

    private static Dictionary<string, object> Help(string culture)
    {
        var sections = HelpCenterCatalogue.Sections.Select(section => section.Id).ToList();
        var articles = HelpCenterCatalogue.Articles.OrderBy(article => sections.IndexOf(article.SectionId))
            .Select(article => Passage(article.Title.In(culture), article.Body.In(culture)));
        return Page(culture, Pages.HelpTitle, articles);
    }

    private static Dictionary<string, object> HowToPlay(string culture) =>
        Page(culture, Pages.HowToPlayTitle, Pages.Rules.Select(rule => Passage(rule.Heading.In(culture), rule.Body.In(culture))));

    private static Dictionary<string, object> Page(string culture, LocalText title, IEnumerable<Dictionary<string, object>> passages) => new()
    {
        ["page"] = Kind,
        ["lang"] = culture,
        ["title"] = title.In(culture),
        ["sections"] = passages.ToList(),
    };

    private static Dictionary<string, object> Passage(string heading, string body) => new() { ["heading"] = heading, ["body"] = body };

    private sealed record Rule(LocalText Heading, LocalText Body);

    private sealed record GuidePages(LocalText HelpPath, LocalText HowToPlayPath, LocalText HelpTitle, LocalText HowToPlayTitle, Rule[] Rules);
}
