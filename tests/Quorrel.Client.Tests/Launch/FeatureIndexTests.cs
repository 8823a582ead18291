using System.Reflection;
using System.Text.RegularExpressions;
using Quorrel.Backend.Hosting;

namespace Quorrel.Client.Tests.Launch;

/// <summary>
/// The feature index of the architecture document stays whole and true: it names every client folder, every backend feature and
/// every gallery pages file, and everything that it names is there.
/// </summary>
public sealed partial class FeatureIndexTests
{
    private const string Document = "docs/architecture.md";
    private const string PagesFolder = "tools/Quorrel.Workbench/Gallery/Pages";

    private static readonly Lazy<List<Row>> Rows = new(ReadRows);

    /// <summary>The section of screens that are whole but that no part of the game opens for a player.</summary>
    private const string OpenedByNothing = "Built, and opened by nothing";

    [Fact]
    public void The_index_names_every_client_folder_backend_feature_and_gallery_pages_file()
    {
        var client = Rows.Value.SelectMany(row => row.Client).Select(path => path.Split('/')[0]).ToHashSet();
        var backend = Rows.Value.SelectMany(row => row.Backend).ToHashSet();
        var gallery = Rows.Value.SelectMany(row => row.Gallery).ToHashSet();

        var missing = Directory.GetDirectories(Repository.PathOf("src/Quorrel.Client")).Select(Path.GetFileName)
            .Where(folder => folder is not ("bin" or "obj") && !client.Contains(folder!)).Select(folder => $"the client folder {folder}")
            .Concat(BackendFeatures().Where(feature => !backend.Contains(feature)).Select(feature => $"the backend feature {feature}"))
            .Concat(GalleryFiles().Where(file => !gallery.Contains(file)).Select(file => $"the gallery pages {file}"))
            .ToList();

        Assert.True(missing.Count == 0, $"The feature index in {Document} lacks:\n{string.Join('\n', missing)}");
    }

    [Fact]
    public void Everything_the_index_names_is_there()
    {
        var pages = GalleryFiles().ToDictionary(file => file, file => File.ReadAllText(Repository.PathOf($"{PagesFolder}/{file}.cs")));
        var stale = Rows.Value.SelectMany(row =>
                row.Client.Where(path => !Holds("src/Quorrel.Client/", path))
                    .Concat(row.Content.Where(path => !Holds("src/Quorrel.Content/", path)))
                    .Concat(row.Backend.Where(path => path.EndsWith(".json", StringComparison.Ordinal)
                        ? !File.Exists(Repository.PathOf($"src/Quorrel.Backend/{path}"))
                        : !Holds("src/Quorrel.Backend/", path)))
                    .Concat(row.WireNames.Where(name => !IsWireName(name)))
                    .Concat(row.Tests.Where(path => !Holds("tests/Quorrel.", path)))
                    .Concat(row.Gallery.Where(file => !File.Exists(Repository.PathOf($"{PagesFolder}/{file}.cs"))))
                    .Concat(row.PagePrefixes.Where(page => !(pages.TryGetValue(page.File, out var text) && text.Contains($"(\"{page.Prefix}", StringComparison.Ordinal)))
                        .Select(page => $"{page.Prefix}* in {page.File}"))
                    .Select(name => $"{row.Feature}: {name}"))
            .ToList();

        Assert.True(stale.Count == 0, $"The feature index in {Document} names what is not there:\n{string.Join('\n', stale)}");
    }

    /// <summary>
    /// A row says first in its cells where a new engineer starts: the file of its view class, its template's build method after its
    /// file, its backend feature's file and a test that walks the feature as a player does, by its name after its class. A cell that
    /// names nothing ("—") is passed over. A screen that nothing opens has no player's walk, so its test is one that opens it.
    /// </summary>
    [Fact]
    public void Each_row_names_first_the_view_file_the_build_method_the_backend_file_and_a_players_test()
    {
        var vague = Rows.Value.SelectMany(row => new[]
            {
                row.Client.Count > 0 && !NamesFile("src/Quorrel.Client/", row.Client[0], member: false) ? $"the view class's file, not {row.Client[0]}" : null,
                row.Content.Count > 0 && !NamesFile("src/Quorrel.Content/", row.Content[0], member: true) ? $"the template's build method, not {row.Content[0]}" : null,
                row.Backend.FirstOrDefault(path => !path.EndsWith(".json", StringComparison.Ordinal)) is { } backend
                    && !NamesFile("src/Quorrel.Backend/", backend, member: false) ? $"the backend feature's file, not {backend}" : null,
                row.Tests.Count > 0 && !NamesFile("tests/Quorrel.", row.Tests[0], member: true) ? $"a test by its name, not {row.Tests[0]}" : null,
            }.OfType<string>().Select(missing => $"{row.Feature}: first {missing}"))
            .ToList();

        Assert.True(vague.Count == 0, $"A row of the feature index in {Document} should name first:\n{string.Join('\n', vague)}");
    }

    /// <summary>
    /// A screen that no part of the game opens is opened by a test instead: each view class that such a row names is named in the
    /// tests that the row gives, so the row cannot claim a test of a screen that no test touches.
    /// </summary>
    [Fact]
    public void Each_screen_that_nothing_opens_is_opened_by_a_test_that_its_row_names()
    {
        var untested = Rows.Value.Where(row => row.OpenedByNothing).SelectMany(row =>
            {
                var tests = string.Concat(row.Tests.SelectMany(TestSources).Select(File.ReadAllText));
                return row.Client.Where(path => File.Exists(Repository.PathOf($"src/Quorrel.Client/{path}.cs")))
                    .Select(path => Path.GetFileName(path))
                    .Where(type => !Regex.IsMatch(tests, $@"\b{type}\b"))
                    .Select(type => $"{row.Feature}: {type}");
            })
            .ToList();

        Assert.True(untested.Count == 0, $"No test that the feature index in {Document} names opens:\n{string.Join('\n', untested)}");
    }

    /// <summary>The test files that a tests cell names: a folder's files, a test class's file, or the file of a test by its name.</summary>
    private static IEnumerable<string> TestSources(string path)
    {
        var whole = Repository.PathOf($"tests/Quorrel.{path}");
        if (Directory.Exists(whole))
        {
            return Directory.EnumerateFiles(whole, "*.cs", SearchOption.AllDirectories);
        }

        var dot = path.LastIndexOf('.');
        var file = File.Exists(whole + ".cs") || dot < path.LastIndexOf('/') ? whole : Repository.PathOf($"tests/Quorrel.{path[..dot]}");
        return File.Exists(file + ".cs") ? [file + ".cs"] : [];
    }

    /// <summary>A source file, or a member of one, that is there: not a folder, and a member only where one is asked for.</summary>
    private static bool NamesFile(string root, string path, bool member)
    {
        var whole = (path.StartsWith("src/", StringComparison.Ordinal) ? "" : root) + path;
        var dot = path.LastIndexOf('.');
        var names = member
            ? !File.Exists(Repository.PathOf(whole + ".cs")) && dot > path.LastIndexOf('/')
                && File.Exists(Repository.PathOf(whole[..(whole.Length - path.Length + dot)] + ".cs"))
            : File.Exists(Repository.PathOf(whole + ".cs"));
        return names && Holds(root, path);
    }

    /// <summary>
    /// A folder; a source file named without its extension, which declares the type it is named after; or such a file, a dot and a
    /// method that it declares: a template's build method (`Chat/Legacy/ChatReportTemplates.BuildReport`), a test by its name. A path
    /// that begins with "src/" is the repository's own, for what lies in another project.
    /// </summary>
    private static bool Holds(string root, string path)
    {
        root = path.StartsWith("src/", StringComparison.Ordinal) ? "" : root;
        if (Directory.Exists(Repository.PathOf(root + path)))
        {
            return true;
        }

        var (file, member) = (path, (string?)null);
        var dot = path.LastIndexOf('.');
        if (!File.Exists(Repository.PathOf(root + path + ".cs")) && dot > path.LastIndexOf('/'))
        {
            (file, member) = (path[..dot], path[(dot + 1)..]);
        }

        var source = Repository.PathOf(root + file + ".cs");
        if (!File.Exists(source))
        {
            return false;
        }

        var text = File.ReadAllText(source);
        var type = Path.GetFileName(file).Split('.')[0];
        return Regex.IsMatch(text, $@"\b(class|record|struct|interface|enum)\s+{type}\b")
            && (member is null || Regex.IsMatch(text, $@"[\w>\]?]\s+{member}\s*(<[^>()]*>)?\("));
    }

    /// <summary>The backend's features, as the index names them: the file of each, named after it, without its extension.</summary>
    private static IEnumerable<string> BackendFeatures()
    {
        var root = Repository.PathOf("src/Quorrel.Backend");
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file)[..^".cs".Length].Replace('\\', '/'))
            .ToLookup(path => path.Split('/')[^1]);
        return typeof(BackendFeature).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(BackendFeature)))
            .Select(type => files[type.Name].FirstOrDefault() ?? $"{type.Name} (in a file named after it)");
    }

    private static IEnumerable<string> GalleryFiles() => Directory.GetFiles(Repository.PathOf(PagesFolder), "*.cs")
        .Where(file => File.ReadAllText(file).Contains(": IGalleryPages", StringComparison.Ordinal))
        .Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>
    /// A command, route or event as the wire table names it below its own class ("Lobby.DailyBonus"), or a name of another table of
    /// the wire, that table named first ("VoiceRelayWire.Ops.Mute").
    /// </summary>
    private static bool IsWireName(string name) => new[] { typeof(Commands), typeof(WebRoutes), typeof(ServerEvents), typeof(VoiceRelayWire) }.Any(type =>
    {
        var (table, parts) = ((Type?)type, name.Split('.'));
        var first = parts[0] == type.Name ? 1 : 0;
        if (first == 0 && type == typeof(VoiceRelayWire))
        {
            return false;
        }

        for (var i = first; i < parts.Length - 1 && table is not null; i++)
        {
            table = table.GetNestedType(parts[i]);
        }

        return table?.GetField(parts[^1], BindingFlags.Public | BindingFlags.Static) is { IsLiteral: true };
    });

    private static List<Row> ReadRows()
    {
        var lines = File.ReadAllLines(Repository.PathOf(Document));
        var start = Array.IndexOf(lines, "## Feature index");
        Assert.True(start >= 0, $"{Document} has no \"## Feature index\".");
        var rows = new List<Row>();
        var section = "";
        foreach (var line in lines.Skip(start + 1).TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal)))
        {
            if (line.StartsWith("### ", StringComparison.Ordinal))
            {
                section = line[4..];
            }
            else if (line.StartsWith("| ", StringComparison.Ordinal) && !line.StartsWith("| Feature |", StringComparison.Ordinal))
            {
                rows.Add(new Row(line.Trim('|', ' ').Split(" | ")) { OpenedByNothing = section == OpenedByNothing });
            }
        }

        Assert.NotEmpty(rows);
        return rows;
    }

    /// <summary>A line of the index: the feature, then its client, content, backend, tests and gallery.</summary>
    private sealed class Row
    {
        public Row(string[] cells)
        {
            Assert.True(cells.Length == 6, $"A row of the feature index has six cells: {string.Join(" | ", cells)}");
            Feature = cells[0];
            (Client, Content, Tests) = (Names(cells[1]), Names(cells[2]), Names(cells[4]));
            var backend = Names(cells[3]).Where(name => !name.StartsWith('"')).ToList();
            Backend = [.. backend.Where(name => name.Contains('/'))];
            WireNames = [.. backend.Where(name => !name.Contains('/'))];
            // A page's name begins with what the index gives, in the pages file named before it.
            var gallery = Names(cells[5]);
            Gallery = [.. gallery.Where(name => !name.EndsWith('*'))];
            var file = "";
            foreach (var name in gallery)
            {
                if (name.EndsWith('*'))
                {
                    PagePrefixes.Add((file, name.TrimEnd('*')));
                }
                else
                {
                    file = name;
                }
            }
        }

        public string Feature { get; }

        public bool OpenedByNothing { get; init; }

        public List<string> Client { get; }

        public List<string> Content { get; }

        public List<string> Backend { get; }

        public List<string> WireNames { get; }

        public List<string> Tests { get; }

        public List<string> Gallery { get; }

        public List<(string File, string Prefix)> PagePrefixes { get; } = [];

        private static List<string> Names(string cell) => [.. Quoted().Matches(cell).Select(match => match.Groups[1].Value)];
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
