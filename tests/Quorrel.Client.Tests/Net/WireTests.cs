using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using KorvaneLib;
using Microsoft.AspNetCore.Routing;
using Quorrel.Backend;
using Quorrel.Backend.Realtime;

namespace Quorrel.Client.Tests.Net;

/// <summary>
/// What the game can send, our backend answers. The game's side is read from the wire table and from the strings that the game's
/// assemblies hold, so that a command the game starts to send is checked without anyone listing it here.
/// </summary>
public sealed partial class WireTests
{
    /// <summary>
    /// What the game sends and the backend does not answer yet, each with the work that will answer it. Take a line out once the
    /// backend answers it: the test fails on a line that is answered as much as on a command that is missing.
    /// </summary>
    private static readonly Dictionary<string, string> Unanswered = new()
    {
    };

    /// <summary>The same for the web routes, each under its service: the route as the client fills it in.</summary>
    private static readonly Dictionary<string, string> Unrouted = new()
    {
        [WebRoutes.Web.Service + WebRoutes.Web.GamePointsLevel] = "no open issue: the level look-ups, bound but called by nothing yet",
        [WebRoutes.Web.Service + WebRoutes.Web.GamePointsLevelByValue] = "no open issue: the level look-ups, bound but called by nothing yet",
        [WebRoutes.GameHost.Service + WebRoutes.GameHost.GameRedirect] =
            "none: the game's page on the web, which a player's browser opens from a shared link; no part of the game asks for it",
    };

    /// <summary>Names that are also everyday keys of the messages, where the table's name would mislead.</summary>
    private static readonly string[] OrdinaryWords = [ServerEvents.Error, WebRoutes.Web.Service, WebRoutes.GameHost.Service, WebRoutes.HelpCenter.Service];

    [Fact]
    public async Task The_backend_answers_every_command_that_the_game_sends()
    {
        var sent = UsedByTheGame(TableValues(typeof(Commands)));
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var answered = backend.Get<RealtimeServer>().AnsweredCommands.ToHashSet();

        var missing = sent.Where(command => !answered.Contains(command) && !Unanswered.ContainsKey(command)).Order();
        Assert.True(!missing.Any(), $"""
            The backend answers "Unknown command." to {string.Join(", ", missing)}.
            Make it answer them, or say in the list above which work will.
            """);
        var stale = Unanswered.Keys.Where(command => answered.Contains(command) || !sent.Contains(command)).Order();
        Assert.True(!stale.Any(), $"Answered now, or no longer sent: take {string.Join(", ", stale)} out of the list of unanswered commands.");
    }

    [Fact]
    public async Task The_backend_has_a_route_for_every_web_route_that_the_game_calls()
    {
        var called = typeof(WebRoutes).GetNestedTypes()
            .SelectMany(service => UsedByTheGame(TableValues(service).Where(route => route.StartsWith('/')))
                .Select(route => (string)service.GetField(nameof(WebRoutes.Web.Service))!.GetRawConstantValue()! + route))
            .ToHashSet();
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var routed = backend.Get<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .Select(endpoint => Shape(endpoint.RoutePattern.RawText!)).ToHashSet();

        var missing = called.Where(route => !routed.Contains(Shape(route)) && !Unrouted.ContainsKey(route)).Order();
        Assert.True(!missing.Any(), $"""
            The backend answers 404 to {string.Join(", ", missing)}.
            Give it the route, or say in the list above which work will.
            """);
        var stale = Unrouted.Keys.Where(route => routed.Contains(Shape(route)) || !called.Contains(route)).Order();
        Assert.True(!stale.Any(), $"Routed now, or no longer called: take {string.Join(", ", stale)} out of the list of unrouted routes.");
    }

    /// <summary>
    /// A route or an address of the table that leads into its query spells the names that the backend binds it by, which its
    /// query's table writes once more: the two must say the same.
    /// </summary>
    [Theory]
    [InlineData(WebRoutes.Push.Connect, new[] { WebRoutes.Push.ConnectQueryKeys.Token })]
    [InlineData(WebRoutes.HelpCenter.SectionArticlesAddress, new[] { WebRoutes.HelpCenter.ArticlesQueryKeys.LabelNames })]
    [InlineData(WebRoutes.HelpCenter.SearchAddress, new[]
    {
        WebRoutes.HelpCenter.ArticlesQueryKeys.Locale, WebRoutes.HelpCenter.ArticlesQueryKeys.Query, WebRoutes.HelpCenter.ArticlesQueryKeys.LabelNames,
    })]
    public void An_address_that_leads_into_its_query_asks_by_the_names_that_the_backend_binds(string address, string[] names) =>
        Assert.Equal(names, address[(address.IndexOf('?', StringComparison.Ordinal) + 1)..].Split('&').Select(pair => pair.Split('=')[0]));

    [Fact]
    public void Wire_names_are_written_only_in_the_table()
    {
        var names = new[] { typeof(Commands), typeof(ServerEvents), typeof(WebRoutes) }.SelectMany(TableValues).Except(OrdinaryWords).ToHashSet();
        var root = Repository.Root;
        var written = new List<string>();
        foreach (var folder in new[] { "src/Quorrel.Client", "src/Quorrel.Backend", "src/Quorrel.Content", "src/Quorrel.Platform" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    var code = CodeOf(lines[i]);
                    written.AddRange(Literal().Matches(code).Select(match => match.Groups[1].Value).Where(names.Contains)
                        .Select(name => $"{Path.GetRelativePath(root, file)}:{i + 1}: \"{name}\""));
                }
            }
        }

        Assert.True(written.Count == 0, "Use the wire table's name instead of writing it out:\n" + string.Join('\n', written));
    }

    /// <summary>
    /// What a command carries is read by the backend and written by the game under the names of the keys table beside the command:
    /// a key written out by hand where the backend reads a command's parameters, or where a file of the game that speaks a command
    /// writes one of its keys, fails.
    /// </summary>
    [Fact]
    public void Payload_keys_are_written_only_in_the_table_beside_their_command()
    {
        var tables = KeyTables(typeof(Commands)).ToList();
        Assert.NotEmpty(tables);
        var root = Repository.Root;
        var written = new List<string>();
        foreach (var (folder, position) in new[]
        {
            ("src/Quorrel.Backend", ParameterRead()), ("src/Quorrel.Client", PayloadWrite()), ("src/Quorrel.Platform", PayloadWrite()),
        })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                var reads = position == ParameterRead();
                var keys = tables.Where(table => table.Commands.Any(command => Regex.IsMatch(text, $@"\b{Regex.Escape(command)}\b")))
                    .SelectMany(table => table.Keys).ToHashSet();
                if (keys.Count == 0 && !reads)
                {
                    continue;
                }

                // Every parameter the backend reads has its name in a table, so there any key written out is one too many.
                var lines = text.Split('\n');
                for (var i = 0; i < lines.Length; i++)
                {
                    written.AddRange(position.Matches(CodeOf(lines[i])).Select(match => match.Groups["key"].Value).Where(key => reads || keys.Contains(key))
                        .Select(key => $"{Path.GetRelativePath(root, file)}:{i + 1}: \"{key}\""));
                }
            }
        }

        Assert.True(written.Count == 0, "Use the name in the keys table beside the command instead of writing the key out:\n" + string.Join('\n', written));
    }

    /// <summary>
    /// What a room's or a user's variable holds, what a message of the server carries and what a command answers (its "AnswerKeys"
    /// table) are read and written by both sides under the names of the keys table beside the variable, the message or the command: a file that names the variable, the message or its table and writes
    /// one of its keys out by hand, where it reads or writes the payload, fails.
    /// </summary>
    [Fact]
    public void Variable_and_message_keys_are_written_only_in_the_table_beside_them()
    {
        var tables = new[] { typeof(RoomVariableNames), typeof(UserVariableNames), typeof(ServerEvents) }.SelectMany(OwnedKeyTables)
            .Concat(OwnedKeyTables(typeof(Commands)).Where(table => table.Owners[0].EndsWith("AnswerKeys", StringComparison.Ordinal))).ToList();
        Assert.NotEmpty(tables);
        var root = Repository.Root;
        var written = new List<string>();
        foreach (var folder in new[] { "src/Quorrel.Client", "src/Quorrel.Backend", "src/Quorrel.Content", "src/Quorrel.Platform" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                var keys = tables.Where(table => table.Owners.Any(owner => Regex.IsMatch(text, $@"\b{Regex.Escape(owner)}\b")))
                    .SelectMany(table => table.Keys).ToHashSet();
                if (keys.Count == 0)
                {
                    continue;
                }

                var lines = text.Split('\n');
                for (var i = 0; i < lines.Length; i++)
                {
                    var line = $"{Path.GetRelativePath(root, file)}: {lines[i].Trim()}";
                    if (OtherPayloads.ContainsKey(line))
                    {
                        continue;
                    }

                    written.AddRange(KeyUse().Matches(CodeOf(lines[i])).Select(match => match.Groups["key"].Value).Where(keys.Contains)
                        .Select(key => $"{Path.GetRelativePath(root, file)}:{i + 1}: \"{key}\""));
                }
            }
        }

        Assert.True(written.Count == 0, "Use the name in the keys table beside the variable or the message instead of writing the key out:\n" + string.Join('\n', written));
        var stale = OtherPayloads.Keys.Where(line => !File.ReadAllLines(Path.Combine(root, line[..line.IndexOf(": ", StringComparison.Ordinal)]))
            .Any(code => line.EndsWith(": " + code.Trim(), StringComparison.Ordinal))).Order();
        Assert.True(!stale.Any(), "No longer there: take these lines out of the list of other payloads:\n" + string.Join('\n', stale));
    }

    /// <summary>
    /// Each keys table beside a variable or a message, with the names the code gives it and what it is beside
    /// ("RoomVariableNames.InfoKeys", "RoomVariableNames.Info"): the one it is named after, or those its attribute names.
    /// </summary>
    private static IEnumerable<(string[] Owners, string[] Keys)> OwnedKeyTables(Type table) => table.GetNestedTypes().SelectMany(nested =>
        nested.Name.EndsWith("Keys", StringComparison.Ordinal)
            ? [(Owners(table, nested), [.. TableValues(nested)])]
            : OwnedKeyTables(nested));

    private static string[] Owners(Type area, Type keys)
    {
        var path = area.FullName!.Replace('+', '.')[(area.Namespace!.Length + 1)..];
        if (keys.GetCustomAttribute<KeysOfAttribute>()?.Commands is not { } served)
        {
            return [$"{path}.{keys.Name}", $"{path}.{Beside(keys)}"];
        }

        return [$"{path}.{keys.Name}", .. area.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && served.Contains((string)field.GetRawConstantValue()!))
            .Select(field => $"{path}.{field.Name}")];
    }

    /// <summary>
    /// Each keys table of the wire, with the commands it serves as the code names them ("Commands.Lobby.Report"): the one it is named
    /// after, or those its attribute names.
    /// </summary>
    private static IEnumerable<(string[] Commands, string[] Keys)> KeyTables(Type table) => table.GetNestedTypes().SelectMany(nested =>
        nested.Name.EndsWith("Keys", StringComparison.Ordinal)
            ? [(CommandsOf(table, nested), [.. TableValues(nested)])]
            : KeyTables(nested));

    private static string[] CommandsOf(Type area, Type keys)
    {
        var served = keys.GetCustomAttribute<KeysOfAttribute>()?.Commands
            ?? [(string)area.GetField(Beside(keys))!.GetRawConstantValue()!];
        var path = area.FullName!.Replace('+', '.')[(area.Namespace!.Length + 1)..];
        return [.. area.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && served.Contains((string)field.GetRawConstantValue()!))
            .Select(field => $"{path}.{field.Name}")];
    }

    /// <summary>The name of what a keys table is beside: "Report" for "ReportKeys", "ClientReady" for "ClientReadyAnswerKeys".</summary>
    private static string Beside(Type keys) =>
        keys.Name[..^(keys.Name.EndsWith("AnswerKeys", StringComparison.Ordinal) ? "AnswerKeys" : "Keys").Length];

    /// <summary>The strings of a table class and of the classes nested in it, but for the keys tables of what commands carry.</summary>
    private static IEnumerable<string> TableValues(Type table) => table
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.FieldType == typeof(string))
        .Select(field => (string)field.GetRawConstantValue()!)
        .Concat(table.GetNestedTypes().Where(nested => !nested.Name.EndsWith("Keys", StringComparison.Ordinal)).SelectMany(TableValues));

    /// <summary>
    /// Those of the names that the game's code loads: a constant is compiled into each place that reads it, so the string heap of an
    /// assembly holds exactly the names that its code uses.
    /// </summary>
    private static HashSet<string> UsedByTheGame(IEnumerable<string> names)
    {
        var strings = new HashSet<string>();
        foreach (var assembly in new[] { typeof(GameClient).Assembly, typeof(Quorrel.Content.GameContent).Assembly })
        {
            using var file = new PEReader(File.OpenRead(assembly.Location));
            var metadata = file.GetMetadataReader();
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            {
                strings.Add(metadata.GetUserString(handle));
            }
        }

        return names.Where(strings.Contains).ToHashSet();
    }

    /// <summary>
    /// A route as the router matches it: the same segments, whatever its parameters are named or constrained to, and without the
    /// query that a route of the table may lead into.
    /// </summary>
    private static string Shape(string route) =>
        string.Join('/', WebRoutes.PathOf(route).Trim('/').Split('/').Select(segment => Parameter().Replace(segment, "{}").ToLowerInvariant()));

    private static string CodeOf(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith("//", StringComparison.Ordinal) || trimmed.StartsWith('*'))
        {
            return "";
        }

        var comment = line.IndexOf(" //", StringComparison.Ordinal);
        return comment < 0 ? line : line[..comment];
    }

    /// <summary>A key where the backend reads what a command carries: `request.Params.GetLong("id")`, `request.Params["pairs"]`.</summary>
    [GeneratedRegex("""(Params|parameters)(\.(Get\w*|ContainsKey|IsNull|TryGet\w*|KindOf)\(|\[)\s*"(?<key>[^"\\]+)"(?!")""")]
    private static partial Regex ParameterRead();

    /// <summary>A key where a payload is written: `["m"] = text`, `.With("id", id)`.</summary>
    [GeneratedRegex("""(\[\s*"(?<key>[^"\\]+)"\s*\]\s*=(?!=)|\.(With|WithText|Put\w*)\(\s*"(?<key>[^"\\]+)")""")]
    private static partial Regex PayloadWrite();

    /// <summary>A key where a payload is read or written: `info["mode"]`, `.GetBool("pairs", false)`, `.ContainsKey("rookie")`, `.With("id", id)`.</summary>
    [GeneratedRegex("""(\[\s*"(?<key>[^"\\]+)"\s*\]|\.(Get\w*|ContainsKey|IsNull|TryGet\w*|With|WithText|Put\w*)\(\s*"(?<key>[^"\\]+)"(?!"))""")]
    private static partial Regex KeyUse();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Parameter();

    [GeneratedRegex("""(?<![$@])"((?:[^"\\]|\\.)*)"(?!")""")]
    private static partial Regex Literal();
}
