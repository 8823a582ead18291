namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    /// <summary>
    /// The help center's public pages, which the game reads at the address its settings name and builds the paths of itself: their
    /// answers' keys, as the help center writes them, underscores and all.
    /// </summary>
    public static class HelpCenter
    {
        /// <summary>Where the desktop's backend stands in for the help center, and what the server settings' address names.</summary>
        public const string Service = "help";

        public const string Locales = "/locales";
        public const string Categories = "/{locale}/categories";
        public const string CategorySections = "/{locale}/categories/{categoryId:long}/sections";
        public const string SectionArticles = "/{locale}/sections/{sectionId:long}/articles.json";
        public const string Search = "/articles/search.json";

        /// <summary>
        /// Where the game reads a section's articles: the help center's address, the locale, the sections' path word, the section,
        /// the articles' path word and the environment's label, which picks the articles shown. The path is <see cref="SectionArticles"/>.
        /// </summary>
        public const string SectionArticlesAddress = "{0}/{1}/{2}/{3}/{4}.json?label_names={5}";

        /// <summary>
        /// Where the game searches the articles: the help center's address, the articles' path word, the locale, the words searched
        /// and the environment's label. The path is <see cref="Search"/>; the query's names are those of <see cref="ArticlesQueryKeys"/>.
        /// </summary>
        public const string SearchAddress = "{0}/{1}/search.json?locale={2}&query={3}&label_names={4}";

        /// <summary>The locales' page: the one the help center falls back on, and all that it has.</summary>
        public static class LocalesKeys
        {
            public const string DefaultLocale = "default_locale";
            public const string Locales = "locales";
        }

        /// <summary>The categories' page: its categories, each keyed by <see cref="CategoryKeys"/>.</summary>
        public static class CategoriesKeys
        {
            public const string Categories = "categories";
        }

        public static class CategoryKeys
        {
            public const string Id = "id";
            public const string Name = "name";
            public const string Description = "description";
        }

        /// <summary>The page of a category's sections: its sections, each keyed by <see cref="SectionKeys"/>.</summary>
        public static class SectionsKeys
        {
            public const string Sections = "sections";
        }

        /// <summary>A section, with its category, and the articles that the game hangs under it once it has read them, never the page.</summary>
        public static class SectionKeys
        {
            public const string Id = "id";
            public const string CategoryId = "category_id";
            public const string Name = "name";
            public const string Description = "description";
            public const string ArticlesContainer = "articlesContainer";
        }

        /// <summary>
        /// The page of a section's articles and the search's: how many, and the articles, each keyed by <see cref="ArticleKeys"/>, under
        /// <see cref="Articles"/> for a section and under <see cref="Results"/> for a search.
        /// </summary>
        public static class ArticlesKeys
        {
            public const string Count = "count";
            public const string Articles = "articles";
            public const string Results = "results";
        }

        /// <summary>An article: its id, its section, which the game does not read, its title and its HTML.</summary>
        public static class ArticleKeys
        {
            public const string Id = "id";
            public const string SectionId = "section_id";
            public const string Title = "title";
            public const string Body = "body";
        }

        /// <summary>
        /// What a section's articles and a search are asked with: the labels of the articles shown (the environment's), and for a
        /// search its words and the language of its answers.
        /// </summary>
        public static class ArticlesQueryKeys
        {
            public const string LabelNames = "label_names";
            public const string Locale = "locale";
            public const string Query = "query";
        }
    }

    public static partial class Web
    {
        /// <summary>
        /// What the contact form sends <see cref="ZendeskTicket"/> as the post's query: the player's message and address, and the
        /// details of his account, device and game that the ticket keeps beside them.
        /// </summary>
        public static class ZendeskTicketQueryKeys
        {
            public const string Body = "body";
            public const string Email = "email";
            public const string KvId = "kvId";
            public const string Platform = "platform";
            public const string Os = "os";
            public const string Model = "model";
            public const string Dpi = "dpi";
            public const string Res = "res";
            public const string Sprite2d = "sprite2d";
            public const string Memory = "memory";
            public const string Gpu = "gpu";
            public const string Cpu = "cpu";
            public const string Uid = "uid";
            public const string KvDeviceId = "kvDeviceId";
            public const string GameVersion = "gameVersion";
            public const string VessaVersion = "vessaVersion";
            public const string Country = "country";
            public const string Locale = "locale";
        }

        /// <summary>What <see cref="ZendeskTicket"/> answers: the ticket filed, its subject (the message's first line) and the message.</summary>
        public static class ZendeskTicketKeys
        {
            public const string Id = "id";
            public const string Subject = "subject";
            public const string Description = "description";
        }
    }
}
