namespace Quorrel.Support;

/// <summary>An answer of the help center, read from its JSON table; a key the answer lacks leaves its field at the default.</summary>
public class ZendeskResponseData : Hashable;

public sealed class ZendeskCategoryList : ZendeskResponseData
{
    [HashableField("categories")] public List<ZendeskCategory>? Categories { get; set; }
}

public sealed class ZendeskCategory : ZendeskResponseData
{
    [HashableField("id", -1d)] public double Id { get; set; } = -1;
    [HashableField("name", "")] public string CategoryName { get; set; } = "";
    [HashableField("description", "")] public string Description { get; set; } = "";
}

public sealed class ZendeskSectionList : ZendeskResponseData
{
    [HashableField("sections")] public List<ZendeskSection>? Sections { get; set; }
}

public sealed class ZendeskSection : ZendeskResponseData
{
    [HashableField("id", -1d)] public double Id { get; set; } = -1;
    [HashableField("category_id", -1d)] public double CategoryId { get; set; } = -1;
    [HashableField("name", "")] public string SectionName { get; set; } = "";
    [HashableField("description", "")] public string Description { get; set; } = "";
    [HashableField("articlesContainer")] public ZendeskArticleList? Articles { get; set; }
}

public sealed class ZendeskArticleList : ZendeskResponseData
{
    [HashableField("count", 0)] public int NumberOfArticles { get; set; }
    [HashableField("articles")] public List<ZendeskArticleModel>? Articles { get; set; }
    [HashableField("results")] public List<ZendeskArticleModel>? SearchResults { get; set; }
}

public sealed class ZendeskArticleModel : ZendeskResponseData
{
    [HashableField("id", -1d)] public double Id { get; set; } = -1;
    [HashableField("title", "")] public string Title { get; set; } = "";

    /// <summary>HTML.</summary>
    [HashableField("body", "")] public string Body { get; set; } = "";
}

public sealed class ZendeskLocales : ZendeskResponseData
{
    [HashableField("default_locale", "")] public string DefaultLocale { get; set; } = "";
    [HashableField("locales")] public string[]? Locales { get; set; }
}

public sealed class ZendeskTicket : ZendeskResponseData
{
    [HashableField("id", -1)] public int Id { get; set; } = -1;
    [HashableField("subject", "")] public string Subject { get; set; } = "";
    [HashableField("description", "")] public string Description { get; set; } = "";
}
