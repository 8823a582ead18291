using System.Text.RegularExpressions;

namespace Quorrel.Client.Tests.Net;

public sealed partial class WireTests
{
    /// <summary>
    /// Files that still write the keys of their payloads out by hand, each with how many such keys it writes and what they are. A
    /// file leaves the list once its keys come from the tables beside their commands, variables and messages; a number that rises
    /// fails, and so does one that falls, which is lowered here with the work that lowered it.
    /// </summary>
    private static readonly Dictionary<string, (int Keys, string What)> KeyedByHand = new()
    {
        ["src/Quorrel.Backend/Economy/DeductionsFeature.cs"] = (4, "a file of our own: the rules of a deduction, read from the client's settings file, which the client reads as typed settings"),
        ["src/Quorrel.Backend/Match/Rooms/MatchHall.cs"] = (1, "not a payload: the digits a private match's code is drawn from"),
        ["src/Quorrel.Backend/Rewards/Gifts.cs"] = (2, "not a payload: the ids of the benefits of the generic currencies, which a gift\'s description carries as values"),
        ["src/Quorrel.Client/Account/Login/BaseAuthentication.cs"] = (7, "not read by this backend: the web login's parameters (device, environment, game, version, language, brand, affiliate), which it answers by the token alone"),
        ["src/Quorrel.Client/Chat/Legacy/ChatMessageItemFactory.cs"] = (27, "not a payload: the chat items\' own records of a line, which the factory fills from what the wire\'s tables key, the items read back and the chat\'s cache keeps on disk as they stand"),
        ["src/Quorrel.Client/Friends/Legacy/Friend.cs"] = (1, "not our wire: the social network\'s graph answer, whose friends come under \"data\" as the outside network writes it"),
        ["src/Quorrel.Client/Net/Legacy/GameClient.Rooms.cs"] = (3, "not a payload: the campaign's JSON of a table, which holds its terms under \"turnGame\", and the fallback's own"),
        ["src/Quorrel.Client/Store/Legacy/PopupStore.cs"] = (1, "not a shared payload: a payment platform's uid, in the rows of the packs' country methods, which the typed pack records read and this backend sends empty"),
    };

    /// <summary>
    /// Every key of a payload that the game server carries, a command's parameters and answer, a variable's inner keys or a message's
    /// fields, is written once in a keys table of the wire: a file that speaks the wire (it names a command, a message or a variable,
    /// or holds a wire object) and reads or writes a key out by hand fails, unless the list above counts it.
    /// </summary>
    [Fact]
    public void No_payload_key_of_the_wire_is_written_out_by_hand()
    {
        var root = Repository.Root;
        var found = new Dictionary<string, List<string>>();
        foreach (var folder in new[] { "src/Quorrel.Client", "src/Quorrel.Backend", "src/Quorrel.Content", "src/Quorrel.Platform", "src/Quorrel.GameServer/Client" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                if (!SpeaksTheWire().IsMatch(text))
                {
                    continue;
                }

                var path = Path.GetRelativePath(root, file).Replace('\\', '/');
                var lines = text.Split('\n');
                for (var i = 0; i < lines.Length; i++)
                {
                    if (OtherPayloads.ContainsKey($"{path}: {lines[i].Trim()}"))
                    {
                        continue;
                    }

                    foreach (System.Text.RegularExpressions.Match match in WirePayloadKey().Matches(CodeOf(lines[i])))
                    {
                        (found.TryGetValue(path, out var keys) ? keys : found[path] = []).Add($"{path}:{i + 1}: \"{match.Groups["key"].Value}\"");
                    }
                }
            }
        }

        var added = found.Where(file => !KeyedByHand.TryGetValue(file.Key, out var listed) || file.Value.Count > listed.Keys)
            .SelectMany(file => file.Value).ToList();
        Assert.True(added.Count == 0, "Write these keys once in the keys table beside their command, variable or message, and use its name:\n"
            + string.Join('\n', added));
        var fewer = KeyedByHand.Where(file => (found.TryGetValue(file.Key, out var keys) ? keys.Count : 0) < file.Value.Keys)
            .Select(file => $"{file.Key}: {(found.TryGetValue(file.Key, out var keys) ? keys.Count : 0)} (listed: {file.Value.Keys})").ToList();
        Assert.True(fewer.Count == 0, "Fewer keys written by hand now: lower their numbers in the list, or take the file out at 0:\n"
            + string.Join('\n', fewer));
    }

    /// <summary>A file that names a command, a message or a variable of the wire, or that holds a wire object.</summary>
    [GeneratedRegex(@"\b(Commands|ServerEvents|RoomVariableNames|UserVariableNames)\.[A-Z]|\bWireObject\b|\bI?SFSObjectWrapper\b")]
    private static partial Regex SpeaksTheWire();

    /// <summary>
    /// A key where a payload of the wire is read or written: `obj["mode"]`, `.GetLong("id")`, `.PutString("m", text)`,
    /// `.With("id", id)`, `.ContainsKey("rookie")`.
    /// </summary>
    [GeneratedRegex("""(\[\s*"(?<key>[\w.$]+)"\s*\]|\.(Get(Bool|Byte|Short|Int|Long|Float|Double|String|Object|Array|Hash|\w+Array)|Put\w*|With|WithText|ContainsKey|IsNull|KindOf|TryGet)(<[^>(]*>)?\(\s*"(?<key>[\w.$]+)"(?!"))""")]
    private static partial Regex WirePayloadKey();
}
