using System.Diagnostics;
using System.Net;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

internal static partial class FloodCommand
{
    /// <summary>A transcript of the most characters that a report may carry, naming nobody.</summary>
    private static readonly string LongTranscript = string.Concat(Enumerable.Repeat($"Someone:{new string('x', 150)}\n", 100))[..15_900];

    /// <summary>Long enough for each account to pass the reports a reporter keeps, at the pace the report limit lets him.</summary>
    private static readonly TimeSpan ReportsFloodTime = TimeSpan.FromSeconds(200);

    private static readonly FloodKind KeptReports = new("kept-reports",
        "200 seconds of reports from 50 accounts, each with a transcript of 15,900 characters, as fast as the report limit lets each through",
        async flood =>
        {
            var accounts = await OpenAccounts(flood.Url, flood.Amount, flood.Addresses, "keptreports", flood.Figures);
            flood.UnderWay.TrySetResult();
            var (kept, refused) = (0, 0);
            var clock = Stopwatch.StartNew();
            try
            {
                await Task.WhenAll(accounts.Select(async (account, i) =>
                {
                    using var wire = await WireSocket.LogIn(account.Http, account.Id, account.Password, IPAddress.Parse($"127.0.0.{FirstFloodAddress + (i % flood.Addresses)}"));
                    while (clock.Elapsed < ReportsFloodTime)
                    {
                        var answer = await wire.Ask(Commands.Lobby.Report, new WireObject
                        {
                            [Commands.Lobby.ReportKeys.Message] = "spam", [Commands.Lobby.ReportKeys.History] = LongTranscript,
                        });
                        if (answer.ContainsKey(Commands.Lobby.ReportAnswerKeys.Id))
                        {
                            Interlocked.Increment(ref kept);
                        }
                        else
                        {
                            Interlocked.Increment(ref refused);
                            await Task.Delay(TimeSpan.FromSeconds(1));
                        }
                    }
                }));
            }
            finally
            {
                accounts.ForEach(account => account.Http.Dispose());
            }

            flood.Figures["keptreports_answered_kept"] = kept;
            flood.Figures["keptreports_refused"] = refused;
        })
    {
        Count = 50, Addresses = 3, SaysWhenUnderWay = true,
    };
}
