using System.Net;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// New accounts that each play one match against the bots, sit in the lobby's room with the player's friend and report his harmless
/// line, as a few puppets would to silence him.
/// </summary>
internal static partial class FloodCommand
{
    private const string HarmlessLine = "good luck everyone";

    private static readonly FloodKind ReportPuppets = new("report-puppets",
        "new accounts that each play a match, then report the friend's harmless line in the lobby's room, and whether anybody else still hears him",
        ReportFriend)
    {
        Count = 9, Addresses = 1, SaysWhenUnderWay = true,
    };

    /// <summary>
    /// That many puppets, from a loopback address of their own, each play a match out and come back to the lobby; the friend says
    /// his harmless line there and each puppet reports it. Then the friend speaks again, to the room and to a listener who reported
    /// nothing: counts who heard him.
    /// </summary>
    private static async Task ReportFriend(Flood flood)
    {
        var from = IPAddress.Parse($"127.0.0.{FirstFloodAddress}");
        var puppets = new List<WireGuest>();
        try
        {
            for (var i = 0; i < flood.Amount; i++)
            {
                puppets.Add(await WireGuest.SignIn(flood.Url, from));
            }

            using var listener = await WireGuest.SignIn(flood.Url, IPAddress.Parse($"127.0.0.{FirstFloodAddress + 1}"));
            await Task.WhenAll(puppets.Select(puppet => Task.Run(() =>
            {
                puppet.PlayOneMatch();
                puppet.Ask(Commands.Room.Lobby);
            })));
            flood.Figures["report_puppets_played"] = puppets.Count;

            flood.Friend.Send(Commands.Lobby.Message, new WireObject { ["m"] = HarmlessLine, ["l"] = "en" });
            var kept = 0;
            foreach (var puppet in puppets)
            {
                puppet.Hear(HarmlessLine);
                var answer = puppet.Ask(Commands.Lobby.Report, new WireObject
                {
                    [Commands.Lobby.ReportKeys.Message] = "Rude",
                    [Commands.Lobby.ReportKeys.History] = $"Friend:{HarmlessLine}\n\n----------------------------\n\nFriend={flood.Friend.Id}\n",
                });
                kept += answer.ContainsKey(Commands.Lobby.ReportAnswerKeys.Id) ? 1 : 0;
            }

            flood.Figures["report_reports_kept"] = kept;
            const string Again = "still here";
            flood.Friend.Send(Commands.Lobby.Message, new WireObject { ["m"] = Again, ["l"] = "en" });
            flood.Friend.Whisper(listener.Id, Again + " privately");
            foreach (var puppet in puppets)
            {
                flood.Friend.Whisper(puppet.Id, Again + " privately");
            }

            listener.Hear(Again);
            listener.Hear(Again + " privately");
            flood.Figures["report_listener_hears_him"] = listener.TimesHeard(Again) + listener.TimesHeard(Again + " privately");
            flood.Figures["report_friend_hears_himself"] = flood.Friend.TimesHeard(Again);

            // Whatever the backend sent a puppet has come by the time its answer to another question has.
            puppets.ForEach(puppet => puppet.Ask(Commands.Lobby.PrivateChat));
            flood.Figures["report_puppets_hearing_him"] = puppets.Count(puppet => puppet.TimesHeard(Again) + puppet.TimesHeard(Again + " privately") > 0);
        }
        finally
        {
            flood.UnderWay.TrySetResult();
            puppets.ForEach(puppet => puppet.Dispose());
        }
    }
}
