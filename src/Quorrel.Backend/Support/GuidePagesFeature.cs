using static Quorrel.GameServer.WebRoutes.ReadingPages;

namespace Quorrel.Backend.Support;

/// <summary>
/// The two reading pages of the older settings panel, Help and How to play, on the content server in each language at an address of
/// its own (<c>guide-pages.json</c>). Both are pages the game draws: a title over headed passages. Help gives the help center's
/// articles, section by section; How to play the race and what each of the two games changes in it.
/// </summary>
internal sealed class GuidePagesFeature : BackendFeature, Campaigns.ICampaignWriter
{
    private static readonly GuidePages Pages = Catalogue.Read<GuidePages>("Support/guide-pages.json");

    /// <summary>
    /// The settings' Help reads the help center's articles, on this Help page in the player's language, as the settings' Contact
    /// support opens the help center's form to write to it; another screen's help keeps the campaign of its own.
    /// </summary>
    string? Campaigns.ICampaignWriter.Write(long accountId, string decisionPoint, System.Text.Json.Nodes.JsonObject? clientData)
    {
        if (decisionPoint != CampaignDecisionPoints.Help || clientData?[CampaignDecisionPoints.HelpKeys.HelpName] is not System.Text.Json.Nodes.JsonValue name
            || !name.TryGetValue<string>(out var help) || help != CampaignDecisionPoints.HelpKeys.GameOptions)
        {
            return null;
        }

        var page = $"/{Hosting.Routes.CdnPath}{Pages.HelpPath.In(Cultures.Current)}";
        return new System.Text.Json.Nodes.JsonObject
        {
            [CampaignKeys.Tree] = new System.Text.Json.Nodes.JsonObject
            {
                [CampaignKeys.DecisionKeys.IdCampaign] = 3, [CampaignKeys.DecisionKeys.Id] = 302, [CampaignKeys.DecisionKeys.IdAction] = 1,
            },
            [CampaignKeys.Actions] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject
            {
                [CampaignKeys.ActionKeys.Id] = 1, [CampaignKeys.ActionKeys.Name] = "Help center articles", [CampaignKeys.ActionKeys.Type] = 2,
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

    private sealed record GuidePages(LocalText HelpPath, LocalText HowToPlayPath, LocalText HelpTitle, LocalText HowToPlayTitle, Rule[] Rules);
}
