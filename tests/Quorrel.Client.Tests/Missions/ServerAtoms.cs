using Quorrel.Backend.Missions;
using Quorrel.Backend.Storage;
using Quorrel.Harness;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Missions;

/// <summary>What the backend knows of the player's matches, and counts the atoms of a mission against, made as his matches make it.</summary>
internal static class ServerAtoms
{
    /// <summary>
    /// The steps of the player's own turns that the server plays in a match, as many as the mission's atom must come: the game raises
    /// that atom on his turns, and the backend counts it no more often than it has played them.
    /// </summary>
    public static void PlayTurnsFor(Game game, long accountId, UserMission mission)
    {
        var evaluators = mission.Mission!.ParallelQuests![0].Root.Transitions![0].Evaluators;
        Assert.True(MatchAtoms.OfOwnTurns.Contains(evaluators[0].Atoms![0].Uid!), "the mission counts no atom of the player's own turns");
        game.Backend.Get<Database>().Execute($"""
            INSERT INTO match_turn_steps (account_id, steps) VALUES ({accountId}, {evaluators.Count})
            ON CONFLICT (account_id) DO UPDATE SET steps = steps + excluded.steps
            """);
    }
}
