/*
 * Describes the help center's answers as records whose HashableField attributes tie each property
 * to a JSON key and, for plain values, to a default. List records wrap the item records; the menu
 * asks for them level by level, passing a category's or section's Id to get the next list. Lists
 * have no default and may be null, so readers have to allow for that, as the menu does with an
 * empty list.
 */
using static Quorrel.GameServer.WebRoutes.HelpCenter;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Support;

/// <summary>An answer of the help center, read from its JSON table; a key the answer lacks leaves its field at the default.</summary>
public class ZendeskResponseData : Hashable;

public sealed class ZendeskCategoryList : ZendeskResponseData
{
    [HashableField(CategoriesKeys.Categories)] public List<ZendeskCategory>? Categories { get; set; }
}

public sealed class ZendeskCategory : ZendeskResponseData
{
    /// <summary>
    /// The default stands both in the attribute and in the initializer, so a record made with new
    /// also starts at -1. A double holds whole numbers exactly up to 2^53, far beyond the range of
    /// an int.
    /// </summary>
    [HashableField(CategoryKeys.Id, -1d)] public double Id { get; set; } = -1;
    [HashableField(CategoryKeys.Name, "")] public string CategoryName { get; set; } = "";
    [HashableField(CategoryKeys.Description, "")] public string Description { get; set; } = "";
}

public sealed class ZendeskSectionList : ZendeskResponseData
{
    [HashableField(SectionsKeys.Sections)] public List<ZendeskSection>? Sections { get; set; }
}

public sealed class ZendeskSection : ZendeskResponseData
{
    [HashableField(SectionKeys.Id, -1d)] public double Id { get; set; } = -1;
    [HashableField(SectionKeys.CategoryId, -1d)] public double CategoryId { get; set; } = -1;
    [HashableField(SectionKeys.Name, "")] public string SectionName { get; set; } = "";
    [HashableField(SectionKeys.Description, "")] public string Description { get; set; } = "";
    /// <summary>
    /// The menu does not read this list; it asks for a section's articles by the section's Id.
    /// </summary>
    [HashableField(SectionKeys.ArticlesContainer)] public ZendeskArticleList? Articles { get; set; }
}

/// <summary>
/// Serves two kinds of answer: the menu reads Articles for a section's page and SearchResults after
/// a search.
/// </summary>
public sealed class ZendeskArticleList : ZendeskResponseData
{
    [HashableField(ArticlesKeys.Count, 0)] public int NumberOfArticles { get; set; }
    [HashableField(ArticlesKeys.Articles)] public List<ZendeskArticleModel>? Articles { get; set; }
    [HashableField(ArticlesKeys.Results)] public List<ZendeskArticleModel>? SearchResults { get; set; }
}

public sealed class ZendeskArticleModel : ZendeskResponseData
{
    [HashableField(ArticleKeys.Id, -1d)] public double Id { get; set; } = -1;
    [HashableField(ArticleKeys.Title, "")] public string Title { get; set; } = "";

    /// <summary>HTML.</summary>
    [HashableField(ArticleKeys.Body, "")] public string Body { get; set; } = "";
}

public sealed class ZendeskLocales : ZendeskResponseData
{
    [HashableField(LocalesKeys.DefaultLocale, "")] public string DefaultLocale { get; set; } = "";
    /// <summary>
    /// Codes may carry a region, as in "en-us"; ZendeskMenu.LocaleOptions cuts it off.
    /// </summary>
    [HashableField(LocalesKeys.Locales)] public string[]? Locales { get; set; }
}

public sealed class ZendeskTicket : ZendeskResponseData
{
    [HashableField(ZendeskTicketKeys.Id, -1)] public int Id { get; set; } = -1;
    [HashableField(ZendeskTicketKeys.Subject, "")] public string Subject { get; set; } = "";
    [HashableField(ZendeskTicketKeys.Description, "")] public string Description { get; set; } = "";
}
