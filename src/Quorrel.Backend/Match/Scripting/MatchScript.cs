namespace Quorrel.Backend.Match;

/// <summary>Stages a match for a test or a tool. Whatever it leaves open goes as in a live match.</summary>
public sealed record MatchScript
{
    /// <summary>Gives the unscripted dice a repeatable sequence of their own, in place of the backend's source of chance.</summary>
    public int? Seed { get; init; }

    /// <summary>The first dice thrown, whoever throws them: two a roll in Vevodiziv, one in Ludo.</summary>
    public IReadOnlyList<int> Dice { get; init; } = [];

    /// <summary>What a re-roll of each of the first rolls would give.</summary>
    public IReadOnlyList<int> SpareDice { get; init; } = [];

    /// <summary>By zone, the starting progress of its pawns in id order (see <see cref="BoardLayout"/>).</summary>
    public IReadOnlyDictionary<int, int[]> Pawns { get; init; } = new Dictionary<int, int[]>();

    public int? FirstZone { get; init; }

    public bool RerollsEnabled { get; init; } = true;

    /// <summary>How long a public room waits for people before bots take its free seats.</summary>
    public double? BotFillSeconds { get; init; }

    public IDiceCup CreateCup(Random chance) =>
        new ScriptedCup(new(Dice), new(SpareDice), new DiceCup(Seed is { } seed ? new Random(seed) : chance));

    public Game CreateGame(GameSetup setup, IDiceCup cup)
    {
        var position = setup.StartingPosition();
        foreach (var zone in setup.Zones.Where(Pawns.ContainsKey))
        {
            foreach (var (id, progress) in Pawns[zone].Index())
            {
                position = position.With(new PawnRef(zone, id), progress);
            }
        }

        return new Game(setup, cup, position, FirstZone is { } first && setup.Zones.Contains(first) ? first : null);
    }

    private sealed class ScriptedCup(Queue<int> dice, Queue<int> spares, IDiceCup rest) : IDiceCup
    {
        public int Throw(bool isSpare) => (isSpare ? spares : dice).TryDequeue(out var value) ? value : rest.Throw(isSpare);
    }
}
