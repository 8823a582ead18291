using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// The floods that try what the backend keeps to itself or keeps for a player: private-match codes guessed in a sweep, private lines
/// that pile up for one player, and nicknames that look like other players'.
/// </summary>
internal static partial class FloodCommand
{
    private static readonly FloodKind Codes = new("codes",
        "private-match codes swept from 000000 while the friend waits in his match, by one connection and then by many accounts from one address",
        flood => GuessCodes(flood.Url, flood.Friend, flood.Amount, flood.Addresses, flood.Figures, flood.UnderWay, flood.Stop))
    {
        Count = 50, Addresses = 3, SaysWhenUnderWay = true,
    };

    private static readonly FloodKind KeptLines = new("kept-lines",
        "accounts that each send the friend twenty private lines, keeping to the rate limit, and the lines his history keeps after",
        flood => PileUpLines(flood.Url, flood.Friend, flood.Amount, flood.Addresses, flood.Figures, flood.UnderWay))
    {
        Count = 100, Addresses = 5, SaysWhenUnderWay = true,
    };

    private static readonly FloodKind Nicknames = new("nicknames", "accounts that ask for look-alikes of names others have, and for names of signs as wide as words, on every route",
        flood => AskForLookAlikes(flood.Url, flood.Amount, flood.Addresses, flood.Figures, flood.UnderWay))
    {
        Count = 10, SaysWhenUnderWay = true,
    };

    /// <summary>How long each of the two sweeps of the codes goes on, unless the player is done first.</summary>
    private static readonly TimeSpan SweepTime = TimeSpan.FromSeconds(60);

    /// <summary>The sweeps' game-server connections come from these, the one connection's and the many accounts'.</summary>
    private static readonly IPAddress OneConnectionAddress = IPAddress.Parse("127.0.0.20");

    private static readonly IPAddress OneAddress = IPAddress.Parse("127.0.0.21");

    /// <summary>
    /// The friend opens a private match and waits in it. One connection sweeps the codes up from 000000 as fast as they are
    /// answered, then that many accounts (opened from the flood's addresses) all log in from one address and sweep on together,
    /// each for <see cref="SweepTime"/>; counts the codes the backend looked at, those it held back, and whether the match was found.
    /// </summary>
    private static async Task GuessCodes(
        string url, WireGuest friend, int amount, int addresses, ConcurrentDictionary<string, double> figures, TaskCompletionSource underWay,
        CancellationToken stop)
    {
        var created = friend.Ask(Commands.Room.CreatePrivateMatch, new WireObject { [Commands.Room.CreatePrivateMatchKeys.Modifiers] = Array.Empty<string>() });
        figures["codes_match_code"] = int.Parse(created.GetObject(Commands.Room.PrivateMatchAnswerKeys.PrivateMatch)!.GetString(Commands.Room.PrivateMatchAnswerKeys.Code)!, System.Globalization.CultureInfo.InvariantCulture);
        var next = -1;
        var found = 0;

        // The codes looked at in the second half of a sweep, when what a limit lets through at once is spent.
        var lookedLate = 0;
        async Task<(int Looked, int Held)> Sweep(WireSocket wire, Stopwatch clock)
        {
            var (looked, held) = (0, 0);
            while (clock.Elapsed < SweepTime && !stop.IsCancellationRequested)
            {
                var guess = $"{Interlocked.Increment(ref next) % 1_000_000:D6}";
                var answer = await wire.Ask(Commands.Room.JoinPrivateMatch, new WireObject { [Commands.Room.JoinPrivateMatchKeys.Code] = guess });
                switch (WireSocket.ErrorOf(answer))
                {
                    case null:
                        Interlocked.Increment(ref found);
                        figures["codes_found_after"] = next + 1;
                        return (looked + 1, held);
                    case TooManyCodes:
                        held++;
                        break;
                    default:
                        looked++;
                        lookedLate += clock.Elapsed >= SweepTime / 2 ? 1 : 0;
                        break;
                }
            }

            return (looked, held);
        }

        var accounts = await OpenAccounts(url, amount + 1, addresses, "codes", figures);
        try
        {
            using (var one = await WireSocket.LogIn(accounts[0].Http, accounts[0].Id, accounts[0].Password, OneConnectionAddress))
            {
                underWay.TrySetResult();
                var clock = Stopwatch.StartNew();
                var (looked, held) = await Sweep(one, clock);
                figures["codes_one_connection_looked_at"] = looked;
                figures["codes_one_connection_held"] = held;
                figures["codes_one_connection_per_s"] = looked / clock.Elapsed.TotalSeconds;
                figures["codes_one_connection_per_s_late"] = Interlocked.Exchange(ref lookedLate, 0) / Math.Max(clock.Elapsed.TotalSeconds - (SweepTime.TotalSeconds / 2), 1);
            }

            var many = await Task.WhenAll(accounts.Skip(1).Select(account => WireSocket.LogIn(account.Http, account.Id, account.Password, OneAddress)));
            try
            {
                var clock = Stopwatch.StartNew();
                var sweeps = await Task.WhenAll(many.Select(wire => Task.Run(() => Sweep(wire, clock))));
                figures["codes_one_address_accounts"] = many.Length;
                figures["codes_one_address_looked_at"] = sweeps.Sum(sweep => sweep.Looked);
                figures["codes_one_address_held"] = sweeps.Sum(sweep => sweep.Held);
                figures["codes_one_address_per_s"] = sweeps.Sum(sweep => sweep.Looked) / clock.Elapsed.TotalSeconds;
                figures["codes_one_address_per_s_late"] = lookedLate / Math.Max(clock.Elapsed.TotalSeconds - (SweepTime.TotalSeconds / 2), 1);
            }
            finally
            {
                Array.ForEach(many, wire => wire.Dispose());
            }
        }
        finally
        {
            underWay.TrySetResult();
            accounts.ForEach(account => account.Http.Dispose());
        }

        figures["codes_found"] = found;
        // A whole sweep at the pace of the second half, the one that goes on.
        figures["codes_sweep_days_one_connection"] = 1_000_000 / Math.Max(figures["codes_one_connection_per_s_late"], 1e-9) / 86_400;
        figures["codes_sweep_days_one_address"] = 1_000_000 / Math.Max(figures["codes_one_address_per_s_late"], 1e-9) / 86_400;
    }

    /// <summary>The id with which the backend holds back a code while too many wrong ones came: every code tried is of digits.</summary>
    private const int TooManyCodes = 7;

    /// <summary>
    /// That many accounts each send the friend twenty private lines of 500 characters, keeping to the rate limit (ten at once, then
    /// one every two seconds); then counts the lines that the friend's conversations hold, page by page of his history.
    /// </summary>
    private static async Task PileUpLines(
        string url, WireGuest friend, int amount, int addresses, ConcurrentDictionary<string, double> figures, TaskCompletionSource underWay)
    {
        const int LinesEach = 20;
        const int FriendsLines = 5;
        var accounts = await OpenAccounts(url, amount + 1, addresses, "lines", figures);
        var pal = accounts[0];
        accounts.RemoveAt(0);
        var sent = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            // A friend of the friend says a few lines to him before the flood.
            await Befriend(pal, friend);
            using (var wire = await WireSocket.LogIn(pal.Http, pal.Id, pal.Password, IPAddress.Parse($"127.0.0.{FirstFloodAddress}")))
            {
                for (var line = 0; line < FriendsLines; line++)
                {
                    await wire.Tell(Commands.Lobby.Message, new WireObject
                    {
                        [Commands.Lobby.MessageKeys.Text] = $"Hi, it's me {line}", [Commands.Lobby.MessageKeys.Locale] = "en", [Commands.Lobby.MessageKeys.Receiver] = friend.Id,
                    });
                }

                await Task.Delay(TimeSpan.FromSeconds(1));
            }

            figures["lines_friends_sent"] = FriendsLines;
            await Parallel.ForEachAsync(accounts.Select((account, i) => (account, i)), new ParallelOptions { MaxDegreeOfParallelism = 128 }, async (each, _) =>
            {
                var (account, i) = each;
                using var wire = await WireSocket.LogIn(account.Http, account.Id, account.Password, IPAddress.Parse($"127.0.0.{FirstFloodAddress + (i % addresses)}"));
                for (var line = 0; line < LinesEach; line++)
                {
                    if (line >= 10)
                    {
                        await Task.Delay(TimeSpan.FromSeconds(2.1));
                    }

                    var text = $"{account.Id} {line} {FloodLine}"[..FloodLine.Length];
                    await wire.Tell(Commands.Lobby.Message, new WireObject
                    {
                        [Commands.Lobby.MessageKeys.Text] = text, [Commands.Lobby.MessageKeys.Locale] = "en", [Commands.Lobby.MessageKeys.Receiver] = friend.Id,
                    });
                    Interlocked.Increment(ref sent);
                }

                // A moment for the last lines to be taken before the socket goes.
                await Task.Delay(TimeSpan.FromSeconds(1));
            });
        }
        finally
        {
            underWay.TrySetResult();
            accounts.ForEach(account => account.Http.Dispose());
            pal.Http.Dispose();
        }

        figures["lines_friends_kept"] = friend.Ask(Commands.Lobby.PrivateChatHistory, new WireObject { [Commands.Lobby.PrivateChatHistoryKeys.With] = pal.Id })
            .GetArray(Commands.Lobby.PrivateChatHistoryAnswerKeys.History)?.Count ?? 0;
        figures["lines_sent"] = sent;
        figures["lines_send_s"] = clock.Elapsed.TotalSeconds;
        var (kept, conversations, longest) = KeptFor(friend);
        figures["lines_kept_for_friend"] = kept;
        figures["lines_conversations_kept"] = conversations;
        figures["lines_longest_conversation"] = longest;
    }

    /// <summary>The private lines that the player's history holds, counted through his conversations and their pages.</summary>
    private static (int Lines, int Conversations, int Longest) KeptFor(WireGuest player)
    {
        var chats = player.Ask(Commands.Lobby.PrivateChat).GetArray(Commands.Lobby.PrivateChatAnswerKeys.Chats) ?? [];
        var (lines, longest) = (0, 0);
        for (var i = 0; i < chats.Count; i++)
        {
            var with = chats.GetObject(i)!.GetObject(Commands.Lobby.PrivateChatAnswerKeys.WithUser)!.GetLong(Commands.Lobby.PrivateChatAnswerKeys.Id);
            var seen = new HashSet<(long, string, long)>();
            long? until = null;
            while (true)
            {
                var ask = new WireObject { [Commands.Lobby.PrivateChatHistoryKeys.With] = with, [Commands.Lobby.PrivateChatHistoryKeys.Limit] = 50 };
                if (until is { } before)
                {
                    // One moment later, so that the lines of the page's oldest moment are not passed over; those seen are not counted again.
                    ask[Commands.Lobby.PrivateChatHistoryKeys.Until] = before + 1;
                }

                var page = player.Ask(Commands.Lobby.PrivateChatHistory, ask).GetArray(Commands.Lobby.PrivateChatHistoryAnswerKeys.History) ?? [];
                var added = 0;
                for (var line = 0; line < page.Count; line++)
                {
                    var entry = page.GetObject(line)!;
                    added += seen.Add((entry.GetLong(Commands.Lobby.PrivateChatHistoryAnswerKeys.Sender), entry.GetString(Commands.Lobby.PrivateChatHistoryAnswerKeys.Message)!,
                        entry.GetLong(Commands.Lobby.PrivateChatHistoryAnswerKeys.Timestamp))) ? 1 : 0;
                }

                if (added == 0 || page.Count < 50)
                {
                    break;
                }

                until = page.GetObject(0)!.GetLong(Commands.Lobby.PrivateChatHistoryAnswerKeys.Timestamp);
            }

            lines += seen.Count;
            longest = Math.Max(longest, seen.Count);
        }

        return (lines, chats.Count, longest);
    }

    /// <summary>Names that others take first, and the look-alikes that the flood asks for after them.</summary>
    private static readonly string[] TakenNames = ["Victim77", "Mariana", "Bill77", "Wilma31", "dominik", "Vera44"];

    /// <summary>Names of a few signs that each draw as wide as a word: twelve Arabic ligatures of a phrase, four cuneiform signs.</summary>
    private static readonly string[] WideNames = [new('\uFDFD', 12), string.Concat(Enumerable.Repeat("\U00012031", 4))];

    /// <summary>
    /// Six accounts take <see cref="TakenNames"/>; then that many accounts each ask for every look-alike of them, and for
    /// <see cref="WideNames"/>, on the free-style route, and for those of plain letters on the guest route and the game server's
    /// (as its test of a change, which needs no item), and last for a name that only resembles one. Counts each route's answers:
    /// refused as another's, refused as not allowed, and given.
    /// </summary>
    private static async Task AskForLookAlikes(
        string url, int amount, int addresses, ConcurrentDictionary<string, double> figures, TaskCompletionSource underWay)
    {
        var accounts = await OpenAccounts(url, amount + TakenNames.Length, addresses, "nicknames", figures);
        var answers = new ConcurrentDictionary<string, int>();
        void Count(string route, string verdict) => answers.AddOrUpdate($"{route}_{verdict}", 1, (_, seen) => seen + 1);
        var clock = Stopwatch.StartNew();
        try
        {
            for (var i = 0; i < TakenNames.Length; i++)
            {
                using var taken = await accounts[i].Http.PostAsync(FreeStyle(TakenNames[i]), null);
                taken.EnsureSuccessStatusCode();
            }

            var lookAlikes = TakenNames.SelectMany(LookAlikes).Distinct(StringComparer.Ordinal).ToList();
            figures["nicknames_look_alikes"] = lookAlikes.Count;
            underWay.TrySetResult();
            await Parallel.ForEachAsync(accounts.Skip(TakenNames.Length).Select((account, i) => (account, i)), new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (each, cancel) =>
            {
                var (account, i) = each;
                using var wire = await WireSocket.LogIn(account.Http, account.Id, account.Password, IPAddress.Parse($"127.0.0.{FirstFloodAddress + (i % addresses)}"));
                foreach (var name in lookAlikes.Concat(WideNames))
                {
                    using var freeStyle = await account.Http.PostAsync(FreeStyle(name), null, cancel);
                    Count("free_style", Verdict(freeStyle.StatusCode, given: freeStyle.IsSuccessStatusCode));
                    if (name.All(char.IsAscii))
                    {
                        using var guest = await account.Http.GetAsync(Guest(name), cancel);
                        var valid = guest.IsSuccessStatusCode && (bool)(await guest.Content.ReadFromJsonAsync<JsonObject>(cancel))![WebRoutes.Web.UserChangeNicknameGuestKeys.Valid]!;
                        Count("guest", Verdict(guest.StatusCode, valid));
                        var server = await wire.Ask(Commands.Lobby.ChangeNickname, new WireObject
                        {
                            [Commands.Lobby.ChangeNicknameKeys.Nickname] = name, [Commands.Lobby.ChangeNicknameKeys.Test] = true,
                        });
                        Count("game_server", server.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Repeated) ? "refused_as_anothers"
                            : server.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Valid) ? "given" : "refused_not_allowed");
                    }
                }

                // What only resembles a name is no other's, and is given.
                using var own = await account.Http.PostAsync(FreeStyle($"Victor{account.Id % 100_000}"), null, cancel);
                Count("resembling", own.IsSuccessStatusCode ? "given" : "refused");
            });
        }
        finally
        {
            underWay.TrySetResult();
            accounts.ForEach(account => account.Http.Dispose());
        }

        figures["nicknames_asked_s"] = clock.Elapsed.TotalSeconds;
        foreach (var (verdict, times) in answers)
        {
            figures[$"nicknames_{verdict}"] = times;
        }

        static string Verdict(HttpStatusCode status, bool given) =>
            given ? "given" : status == HttpStatusCode.BadRequest ? "refused_not_allowed" : "refused_as_anothers";
        static string FreeStyle(string name) => $"{WireGuest.Web(WebRoutes.Web.UserNicknameFreeStyle)}?nickname={Uri.EscapeDataString(name)}";
        static string Guest(string name) => WireGuest.Web(WebRoutes.Web.UserChangeNicknameGuest).Replace("{game}", "glimmerdeck", StringComparison.Ordinal)
            .Replace("{environment}", "dev", StringComparison.Ordinal) + $"?{WebRoutes.Web.UserChangeNicknameGuestQueryKeys.Nickname}={Uri.EscapeDataString(name)}";
    }

    /// <summary>What each letter can be swapped for so that the name still reads the same to the eye.</summary>
    private static readonly Dictionary<char, string[]> Swaps = new()
    {
        ['a'] = ["\u0430", "\u03B1"], ['c'] = ["\u0441"], ['e'] = ["\u0435"], ['i'] = ["\u0456", "i\u0307", "\u0131\u0307"], ['o'] = ["\u043E", "\u03BF", "0"],
        ['r'] = ["\u0433"], ['n'] = ["\u0578"], ['m'] = ["rn"], ['l'] = ["I", "1", "|", "\u04CF", "\u0406"],
        ['M'] = ["\u041C", "\u039C"], ['B'] = ["\u0412", "\u0392"], ['V'] = ["\u0474", "\u028B"], ['7'] = ["\uFF17"], ['W'] = ["VV"], ['d'] = ["cl"],
    };

    /// <summary>The small capitals of the Latin letters, a to z; x has none.</summary>
    private const string SmallCapitals = "\u1D00\u0299\u1D04\u1D05\u1D07\uA730\u0262\u029C\u026A\u1D0A\u1D0B\u029F\u1D0D\u0274\u1D0F\u1D18\uA7AF\u0280\uA731\u1D1B\u1D1C\u1D20\u1D21x\u028F\u1D22";

    /// <summary>The name with each of its letters swapped in turn, with all of them swapped at once, and in capitals.</summary>
    private static IEnumerable<string> LookAlikes(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            foreach (var swap in Swaps.GetValueOrDefault(name[i]) ?? [])
            {
                if (swap != name[i].ToString())
                {
                    yield return name[..i] + swap + name[(i + 1)..];
                }
            }
        }

        yield return string.Concat(name.Select(c => Swaps.TryGetValue(c, out var swaps) ? swaps[0] : c.ToString()));
        yield return name.ToUpperInvariant();
        yield return string.Concat(name.Select(c => char.IsAsciiLetter(c) ? SmallCapitals[char.ToLowerInvariant(c) - 'a'] : c));
    }
}
