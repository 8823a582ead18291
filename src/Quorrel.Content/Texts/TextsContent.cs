namespace Quorrel.Content.Texts;

/// <summary>Each culture has a folder here with a file for each feature. The game sees them joined into one table a culture.</summary>
internal sealed class TextsContent : IContentModule
{
    private const string Folder = "Texts";

    public static LocaleSettings Settings => new()
    {
        // Every culture is allowed: a region of one of the nine languages reaches its language through the fallbacks (fr_CA reads
        // French, en_IN British English), any other language British English. A list would narrow that, and would drop the
        // cultures that the platform does not know, so that ar_AR would read English instead of Arabic.
        AllowedCultures = [],
        FallbackLocaleCode = "en",
        FallbackLangCultureName = "en_GB",
        Files = [new LocaleFile(File: "Quorrel", BasePath: Folder, Category: "games", SubCategory: "quorrel")],
    };

    public void Register()
    {
        var files = typeof(TextsContent).Assembly.GetManifestResourceNames().Where(name => name.StartsWith(Folder, StringComparison.Ordinal));
        foreach (var culture in files.Order(StringComparer.Ordinal).GroupBy(name => name.Split('/', '\\')[1]))
            PackagedResources.Register($"{Folder}/Quorrel_{culture.Key}", () => new TextResource(string.Join('\n', culture.Select(Read))));
    }

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(TextsContent).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
