using System.Diagnostics;
using Quorrel.Application.ServerRequests;
using Quorrel.GameServer;
using Quorrel.Platform.Voice;
using Quorrel.Voice;

namespace Quorrel.Workbench;

/// <summary>
/// Voice between two games on the embedded backend: the latency from a sound recorded by one player's microphone to the same
/// sound played by the other's mixer, through the relay, as the median of a number of short tones; and what one voice costs the
/// processor, recorded, encoded and decoded.
/// </summary>
internal sealed class VoiceBenchmark : IBenchmark
{
    private const double Tone = 1280;
    private const int Tones = 21;
    private const double ToneSeconds = 0.2;
    private const double PauseSeconds = 0.4;
    private const double CostSeconds = 5;
    private const double WarmUpSeconds = 4;

    public Dictionary<string, double> Measure(double referenceMilliseconds)
    {
        // The cost first, while nothing else runs in the process.
        var cost = CostPercent();
        var latencies = Latencies();
        return new()
        {
            ["voice_latency_ms"] = latencies.Order().ElementAt(latencies.Count / 2),
            ["voice_latency_max_ms"] = latencies.Max(),
            ["voice_cpu_percent"] = cost,
        };
    }

    private static List<double> Latencies()
    {
        using var host = Game.Launch();
        var microphone = ToneMicrophone.Install();
        host.SignInAsGuest();
        var guest = host.LaunchGuest();
        guest.Do(game => game.SignInAsGuest());

        var created = host.Await(ActiveContainer.Get<ICreatePrivateMatchRequest>().SendAsync(new("classic", [], true)));
        var code = created.CreatePrivateMatchModel.PrivateMatch!.Id;
        guest.Do(game =>
        {
            game.Await(ActiveContainer.Get<IJoinPrivateMatchRequest>().SendAsync(code));
            game.RunUntil(() => ActiveContainer.Get<IVoIpService>().Users.Count() == 2, limitSeconds: 600);
        });
        host.RunUntil(() => ActiveContainer.Get<IVoIpService>().Users.Count() == 2, limitSeconds: 600);

        List<double> latencies = [];
        for (var i = 0; i < Tones; i++)
        {
            microphone.Frequency = 0;
            guest.Do(game => Wait(game, PauseSeconds));
            guest.Do(_ => Speaker.Reset());
            microphone.Frequency = Tone;
            var heardAt = guest.Ask(game =>
            {
                game.RunUntil(() => Speaker.StartsToHear(Tone), limitSeconds: 600, "the tone");
                return RealTime.Now;
            });
            latencies.Add(Stopwatch.GetElapsedTime(microphone.ToneStartedAt, heardAt).TotalMilliseconds);
            guest.Do(game => Wait(game, ToneSeconds));
        }

        // The first tones meet a relay and a codec that have yet to warm up.
        return latencies[1..];
    }

    private static void Wait(Game game, double seconds)
    {
        var since = RealTime.Now;
        game.RunUntil(() => Speaker.Listened() && RealTime.Since(since).TotalSeconds >= seconds, limitSeconds: 600);
    }

    /// <summary>
    /// The processor's time, as a share of one core, that a voice takes: its microphone's frames cut, weighed, encoded and decoded
    /// for one listener, beyond what the synthetic microphone itself costs.
    /// </summary>
    private static double CostPercent()
    {
        var microphone = ToneMicrophone.Install();
        microphone.Frequency = Tone;
        double alone;
        using (microphone.Open(VoiceRelayWire.SampleRate, _ => { }, () => { }))
        {
            alone = BusyPercent(CostSeconds);
        }

        var playback = new VoicePlayback();
        var frames = 0;
        using var capture = VoiceCapture.Open(frame => { playback.Play(frame); frames++; }, _ => { }, () => false, _ => { })!;
        using var played = playback;

        // The first seconds compile the codec's code, and compile it again once it is seen to be busy.
        RealTime.Sleep(TimeSpan.FromSeconds(WarmUpSeconds));
        var busy = BusyPercent(CostSeconds);
        if (frames == 0)
        {
            throw new InvalidOperationException("No frame was encoded.");
        }

        return Math.Max(0, busy - alone);
    }

    private static double BusyPercent(double seconds)
    {
        var process = Process.GetCurrentProcess();
        var (before, since) = (process.TotalProcessorTime, RealTime.Now);
        RealTime.Sleep(TimeSpan.FromSeconds(seconds));
        process.Refresh();
        return 100 * (process.TotalProcessorTime - before).TotalSeconds / RealTime.Since(since).TotalSeconds;
    }
}
