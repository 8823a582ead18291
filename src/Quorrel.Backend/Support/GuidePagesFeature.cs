using static Quorrel.GameServer.WebRoutes.ReadingPages;

namespace Quorrel.Backend.Support;

/// <summary>
/// The reading pages on the content server, in each language at an address of its own (<c>guide-pages.json</c>): the older settings
/// panel's Help and How to play, and the season's page of the season pass's help. All are pages the game draws: a title over headed
/// passages. Help gives the help center's articles, section by section; How to play the race and what each of the two games changes
/// in it; the season's page the help center's section on the season.
/// </summary>
internal sealed class GuidePagesFeature : BackendFeature, Campaigns.ICampaignWriter
{
    private static readonly GuidePages Pages = Catalogue.Read<GuidePages>("Support/guide-pages.json");

    /// <summary>
    /// The settings' Help reads the help center's articles, on this Help page in the player's language, as the settings' Contact
    /// support opens the help center's form to write to it; the season pass's help reads the articles on the season, on a page of
    /// their own. Another screen's help keeps the campaign of its own.
    /// </summary>
    string? Campaigns.ICampaignWriter.Write(long accountId, string decisionPoint, System.Text.Json.Nodes.JsonObject? clientData)
    {
        if (decisionPoint != CampaignDecisionPoints.Help || clientData?[CampaignDecisionPoints.HelpKeys.HelpName] is not System.Text.Json.Nodes.JsonValue name
            || !name.TryGetValue<string>(out var help))
        {
            return null;
        }

        return help switch
        {
            CampaignDecisionPoints.HelpKeys.GameOptions => ReadingPage(302, "Help center articles", Pages.HelpPath),
            CampaignDecisionPoints.HelpKeys.BattlePass => ReadingPage(303, "The season's articles", Pages.SeasonPath),
            _ => null,
        };
    }

    /// <summary>A campaign whose one action opens the reading page at that path, in the player's language, in the game's web view.</summary>
    private static string ReadingPage(int decision, string action, LocalText path)
    {
        var page = $"/{Hosting.Routes.CdnPath}{path.In(Cultures.Current)}";
        return new System.Text.Json.Nodes.JsonObject
        {
            [CampaignKeys.Tree] = new System.Text.Json.Nodes.JsonObject
            {
                [CampaignKeys.DecisionKeys.IdCampaign] = 3, [CampaignKeys.DecisionKeys.Id] = decision, [CampaignKeys.DecisionKeys.IdAction] = 1,
            },
            [CampaignKeys.Actions] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject
            {
                [CampaignKeys.ActionKeys.Id] = 1, [CampaignKeys.ActionKeys.Name] = action, [CampaignKeys.ActionKeys.Type] = 2,
                [CampaignKeys.ActionKeys.ActionCommand] = new System.Text.Json.Nodes.JsonObject { [CampaignKeys.ActionCommandKeys.Name] = CampaignCommands.Link },
                [CampaignKeys.ActionKeys.Content] = new System.Text.Json.Nodes.JsonObject
                {
                    [CampaignCommands.LinkKeys.Addresses] = new System.Text.Json.Nodes.JsonArray(page), [CampaignCommands.LinkKeys.WebView] = true,
                },
            }),
        }.ToJsonString();
    }

    public override void MapRoutes(Routes routes)
    {
        foreach (var culture in Cultures.Languages)
        {
            routes.Cdn.MapGet(Pages.HelpPath.In(culture), () => Help(culture)).Paced(PacePolicy.Default);
            routes.Cdn.MapGet(Pages.HowToPlayPath.In(culture), () => HowToPlay(culture)).Paced(PacePolicy.Default);
            routes.Cdn.MapGet(Pages.SeasonPath.In(culture), () => Season(culture)).Paced(PacePolicy.Default);
        }
    }

    private static Dictionary<string, object> Help(string culture)
    {
        var sections = HelpCenterCatalogue.Sections.Select(section => section.Id).ToList();
        var articles = HelpCenterCatalogue.Articles.OrderBy(article => sections.IndexOf(article.SectionId))
            .Select(article => Passage(article.Title.In(culture), article.Body.In(culture)));
        return Page(culture, Pages.HelpTitle, articles);
    }

    /// <summary>The help center's section on the season, under its own name: what the season pass's "?" opens.</summary>
    private static Dictionary<string, object> Season(string culture)
    {
        var section = HelpCenterCatalogue.Sections.Single(section => section.Id == Pages.SeasonSection);
        var articles = HelpCenterCatalogue.Articles.Where(article => article.SectionId == section.Id)
            .Select(article => Passage(article.Title.In(culture), article.Body.In(culture)));
        return Page(culture, section.Name, articles);
    }

    private static Dictionary<string, object> HowToPlay(string culture) =>
        Page(culture, Pages.HowToPlayTitle, Pages.Rules.Select(rule => Passage(rule.Heading.In(culture), rule.Body.In(culture))));

    /// <summary>A reading page in the language asked: its title over its passages.</summary>
    internal static Dictionary<string, object> Page(string culture, LocalText title, IEnumerable<Dictionary<string, object>> passages) => new()
    {
        [WebRoutes.GamePages.DocumentKeys.Page] = Kind,
        [PageKeys.Lang] = culture,
        [PageKeys.Title] = title.In(culture),
        [PageKeys.Sections] = passages.ToList(),
    };

    /// <summary>A passage of a reading page, as the terms' page writes its one passage too.</summary>
    internal static Dictionary<string, object> Passage(string heading, string body) => new() { [SectionKeys.Heading] = heading, [SectionKeys.Body] = body };

    private sealed record Rule(LocalText Heading, LocalText Body);

    private sealed record GuidePages(
        LocalText HelpPath, LocalText HowToPlayPath, LocalText SeasonPath, long SeasonSection, LocalText HelpTitle, LocalText HowToPlayTitle, Rule[] Rules);
}
