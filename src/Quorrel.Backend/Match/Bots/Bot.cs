namespace Quorrel.Backend.Match;

/// <summary>
/// Picks the move that leaves its team best off. A pawn is worth the distance it has come, less the chance of being caught where it
/// stands; killing, escaping, sheltering, coming out and keeping a pair together all follow from that.
/// </summary>
public static class Bot
{
    /// <summary>What it is worth, in squares, just to be out of home.</summary>
    private const double OutOfHome = 22;

    private const double InCorridor = 8;
    private const double InGoal = 6;
    private const double InBridge = 3;
    private const double VipWeight = 3;

    /// <summary>What a killer gains besides the victim's loss: its bonus walk or extra roll.</summary>
    private const double KillReward = 12;

    public static Move Choose(Game game) => game.Moves.Count == 1 ? game.Moves[0] : game.Moves.MaxBy(move => Outlook(game, move))!;

    /// <summary>Looks one die further, so that a risky square may be a stepping stone and a single die compares fairly with both.</summary>
    private static double Outlook(Game game, Move move)
    {
        var position = game.Position.After(move);
        if (game.Setup.HasWon(position, move.Pawn.Zone))
        {
            return double.MaxValue;
        }

        var rest = game.Rules.MovesFor(position, move.Pawn.Zone, game.Hand.After(move));
        return RewardOf(move) + (rest.Count == 0
            ? Evaluate(game.Rules, position, move.Pawn.Zone)
            : rest.Max(next => RewardOf(next) + Evaluate(game.Rules, position.After(next), move.Pawn.Zone)));
    }

    private static double RewardOf(Move move) => move.Has(SideEffect.KillEnemy) ? KillReward : 0;

    private static double Evaluate(Ruleset rules, Position position, int zone)
    {
        var setup = rules.Setup;
        var rivalTeams = (setup.Zones.Count / setup.TeamOf(zone).Length) - 1;
        var score = 0.0;
        foreach (var pawn in position.Pawns)
        {
            var worth = WorthOf(rules, position, pawn);
            score += setup.AreAllies(zone, pawn.Zone)
                ? worth - ((worth + KillReward) * RiskTo(rules, position, pawn))
                : -worth / rivalTeams;
        }

        return score;
    }

    private static double WorthOf(Ruleset rules, Position position, PawnRef pawn)
    {
        var layout = rules.Layout;
        var progress = position[pawn];
        if (progress == BoardLayout.Home)
        {
            return 0;
        }

        // Steps in the corridor count for little: that pawn is safe already, and others need the dice more.
        var worth = progress <= layout.LastOnRing
            ? OutOfHome + progress + (rules.HasBridges && position.IsPaired(pawn) ? InBridge : 0)
            : OutOfHome + layout.LastOnRing + InCorridor + ((progress - layout.LastOnRing) / 4.0) + (progress == layout.Goal ? InGoal : 0);
        return rules.Setup.Vip && pawn.Id == GameSetup.VipPawnId ? worth * VipWeight : worth;
    }

    /// <summary>Roughly, the chance that an enemy lands on the pawn before its next turn.</summary>
    private static double RiskTo(Ruleset rules, Position position, PawnRef pawn)
    {
        var square = position.SquareOf(pawn);
        if (!rules.Layout.IsOnRing(position[pawn]) || rules.Layout.IsSafe(square) || position.IsPaired(pawn))
        {
            return 0;
        }

        var unharmed = 1.0;
        foreach (var hunter in position.Pawns)
        {
            if (!rules.Setup.AreAllies(pawn.Zone, hunter.Zone)
                && position[hunter] != BoardLayout.Home
                && rules.Layout.ProgressAt(hunter.Zone, square) is { } target)
            {
                unharmed *= 1 - ChanceOfRolling(target - position[hunter], rules.DicePerRoll);
            }
        }

        return 1 - unharmed;
    }

    private static double ChanceOfRolling(int distance, int dicePerRoll) => (distance, dicePerRoll) switch
    {
        (< 1 or > 12, _) => 0,
        (<= 6, 1) => 1 / 6.0,
        (_, 1) => 1 / 36.0,
        (<= 6, _) => (10 + distance) / 36.0,
        _ => (13 - distance) / 36.0,
    };
}
