using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>One account that challenges the player's friend by his name, leaves the table and challenges him again, as fast as it can.</summary>
internal static partial class FloodCommand
{
    /// <summary>How long the challenges go on.</summary>
    private static readonly TimeSpan ChallengeTime = TimeSpan.FromSeconds(20);

    private static readonly FloodKind Challenges = new("challenges",
        "one account that challenges the friend by name, leaves and challenges again for 20 seconds, and how many challenges reach him",
        ChallengeFriend)
    {
        Count = 300,
    };

    /// <summary>
    /// Up to that many challenges in <see cref="ChallengeTime"/>, each answered before the next: counts those sent and those that
    /// reached the friend, each a question on his screen.
    /// </summary>
    private static async Task ChallengeFriend(Flood flood)
    {
        using var pest = await WireGuest.SignIn(flood.Url, IPAddress.Parse($"127.0.0.{FirstFloodAddress}"));
        var extract = JsonNode.Parse(await flood.Friend.Http.GetStringAsync(
            WireGuest.Web(WebRoutes.Fill(WebRoutes.Web.UserExtract, flood.Friend.Id, MatchLogGame))))!;
        var name = (string)extract[WebRoutes.Web.UserExtractKeys.Nickname]!;
        var (sent, clock) = (0, Stopwatch.StartNew());
        await Task.Run(() =>
        {
            while (sent < flood.Amount && clock.Elapsed < ChallengeTime && !flood.Stop.IsCancellationRequested)
            {
                pest.Ask(Commands.Room.Invite, new WireObject { [Commands.Room.TableKeys.Guest] = true, [Commands.Room.TableKeys.Invitees] = new[] { name } });
                pest.Ask(Commands.Room.Lobby);
                sent++;
            }
        });
        flood.Figures["challenges_sent"] = sent;
        flood.Figures["challenges_s"] = clock.Elapsed.TotalSeconds;

        // What was sent him has come by the time his answer to a question of his own has.
        flood.Friend.Ask(Commands.Lobby.PrivateChat);
        flood.Figures["challenges_reached_friend"] = flood.Friend.TimesSent(Commands.Room.Invite);
    }

    /// <summary>The game whose figures a player's summary gives.</summary>
    private const int MatchLogGame = 3;
}
