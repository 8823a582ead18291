using Newtonsoft.Json;

namespace Quorrel.Content.Match;

/// <summary>
/// The speeds to author pawns and dice with. The server paces its bots by the same timings.json, and a client whose animations run
/// longer than it says falls out of step.
/// </summary>
/// <param name="ShortMovementSteps">Moves up to this long hop; longer ones glide.</param>
/// <param name="HopSeconds">In the air, for each square of a hopping move.</param>
/// <param name="HopPauseSeconds">On the ground between two hops.</param>
/// <param name="GlideSeconds">For each square of a gliding move.</param>
/// <param name="PortalSeconds">Into the portal when leaving home, and again out of it.</param>
/// <param name="TeleportSeconds">Between the two portals.</param>
/// <param name="KillSeconds">The whole kill timeline.</param>
/// <param name="DiceTumbleSeconds">From the throw until the dice lie still.</param>
internal sealed record MatchPace(
    int ShortMovementSteps,
    float HopSeconds,
    float HopPauseSeconds,
    float GlideSeconds,
    float PortalSeconds,
    float TeleportSeconds,
    float KillSeconds,
    float DiceTumbleSeconds)
{
    public static MatchPace Shared { get; } = Load();

    private static MatchPace Load()
    {
        using var reader = new StreamReader(typeof(MatchPace).Assembly.GetManifestResourceStream("Match/timings.json")!);
        return JsonConvert.DeserializeObject<MatchPace>(reader.ReadToEnd())!;
    }
}
