namespace Quorrel.Content.Texts;

/// <summary>Each culture has a folder here with a file for each feature. The game sees them joined into one table a culture.</summary>
internal sealed class TextsContent : IContentModule
{
    private const string Folder = "Texts";

    public static LocaleSettings Settings => new()
    {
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
