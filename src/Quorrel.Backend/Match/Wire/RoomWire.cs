/*
 * Builds the wire objects for a match's settings, seats, timer, private-room details and results.
 * Each method turns its arguments into an object and keeps nothing between calls; Timer alone can
 * write into an object that the caller supplies. Initial extends the auto-move variables with the
 * configuration, Description extends Describe with the owner, and Result formats its rewards
 * through Reward.
 */
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>The room variables and events of a match that are not about the board.</summary>
internal static class RoomWire
{
    /// <summary>
    /// Describe sends this for whichever game is not Ludo. It is a wire value, and differs from the
    /// name of the rules class.
    /// </summary>
    public const string VevodizivMode = "quorrel";
    public const string LudoMode = "tazzleLudo";

    public static WireObject Initial(MatchTerms terms, bool rerollsEnabled)
    {
        // Auto-move starts switched off, and the configuration is added to the same object so that
        // both go out together.
        var variables = AutoMove(zone: null);
        variables[RoomVariableNames.Config] = new WireObject
        {
            [RoomVariableNames.ConfigKeys.Pairs] = terms.IsPairs,
            [RoomVariableNames.ConfigKeys.VipPosition] = terms.Vip ? GameSetup.VipPawnId : -1,
            [RoomVariableNames.ConfigKeys.RerollEnabled] = rerollsEnabled,
        };
        return variables;
    }

    /// <summary>
    /// What kind of match the room holds. Only a room with an owner, who may start it early and choose a partner, names him on the
    /// game server: the older screens give such a room its waiting room.
    /// </summary>
    public static WireObject Description(MatchTerms terms, IReadOnlyList<Seat> seats, long stake)
    {
        // Seats must not be empty: Describe reads the first seat in every kind of room, and the
        // owner's user id below comes from that seat too.
        var description = Describe(terms, seats, stake);
        if (terms.HasOwner)
        {
            description[RoomVariableNames.InfoKeys.Owner] = seats[0].UserId;
        }

        return description;
    }

    /// <summary>
    /// The bag of a private room counts the seats passed in, while that of other rooms counts the
    /// full seat number from the terms. With a stake of 100, two seats passed and a SeatCount of 4,
    /// a private room shows 200 and another 400. The theme falls back to "default" when there is no
    /// offer or the offer has no theme.
    /// </summary>
    private static WireObject Describe(MatchTerms terms, IReadOnlyList<Seat> seats, long stake) => new()
    {
        [RoomVariableNames.InfoKeys.Rounds] = terms.Rounds,
        [RoomVariableNames.InfoKeys.Mode] = terms.Game == BoardGame.Ludo ? LudoMode : VevodizivMode,
        [RoomVariableNames.InfoKeys.BoardTheme] = terms.Offer?.Theme ?? "default",
        [RoomVariableNames.InfoKeys.PlayerCount] = seats.Count,
        [RoomVariableNames.InfoKeys.OwnerAccountId] = seats[0].AccountId,
        [RoomVariableNames.InfoKeys.AccountIds] = seats.Select(seat => seat.AccountId).ToArray(),
        [RoomVariableNames.InfoKeys.Pairs] = terms.IsPairs,
        [RoomVariableNames.InfoKeys.Fast] = terms.Turbo,
        [RoomVariableNames.InfoKeys.Private] = terms.IsPrivate,
        [RoomVariableNames.InfoKeys.Voice] = terms.HasVoice,
        [RoomVariableNames.InfoKeys.Bet] = stake,
        [RoomVariableNames.InfoKeys.Bag] = stake * (terms.IsPrivate ? seats.Count : terms.SeatCount),
    };

    /// <summary>
    /// Null means that nobody is being moved automatically, sent as -1 and false. Zone 0 can't
    /// serve for that, because zones are counted from 0.
    /// </summary>
    public static WireObject AutoMove(int? zone) => new() { [RoomVariableNames.AutoMovePlayerTurnZone] = zone ?? -1, [RoomVariableNames.AutoMove] = zone is not null };

    /// <summary>Adds the timer to the changes, or to new ones.</summary>
    public static WireObject Timer(long startedAt, double seconds, bool isReroll, WireObject? changes = null)
    {
        // The caller's own object is changed and returned, not a copy, and a timer already in it
        // is overwritten. The duration goes out in whole milliseconds with any fraction cut off:
        // 12.5 seconds becomes 12500.
        changes ??= new WireObject();
        changes[RoomVariableNames.LastTurnTimer] = new WireObject
        {
            [RoomVariableNames.LastTurnTimerKeys.StartedAt] = startedAt,
            [RoomVariableNames.LastTurnTimerKeys.Duration] = (int)(seconds * 1000),
            [RoomVariableNames.LastTurnTimerKeys.IsReroll] = isReroll,
        };
        return changes;
    }

    /// <summary>
    /// The level is capped at 32767 before the cast to short, as a larger number could otherwise
    /// wrap round to a negative one. The account id after the nickname tells players of the same
    /// name apart.
    /// </summary>
    public static WireObject PlayerStatus(IEnumerable<Seat> seats) => new()
    {
        [ServerEvents.PlayerStatusKeys.Players] = WireArray.Of(seats.Select(seat => new WireObject
        {
            [ServerEvents.PlayerStatusKeys.AccountId] = seat.AccountId,
            [ServerEvents.PlayerStatusKeys.Position] = (byte)seat.Zone,
            [ServerEvents.PlayerStatusKeys.PlayerId] = seat.UserId,
            [ServerEvents.PlayerStatusKeys.Level] = (short)Math.Min(seat.Player.Level, short.MaxValue),
            [ServerEvents.PlayerStatusKeys.IsNpc] = seat.IsBot,
            [ServerEvents.PlayerStatusKeys.Nickname] = $"{seat.Player.Nickname}#{seat.AccountId}",
        })),
    };

    /// <summary>
    /// Lists the seats it is given without checking them, so the caller must pass only those that
    /// are ready.
    /// </summary>
    public static WireObject ReadyList(IEnumerable<Seat> ready) =>
        new() { [Commands.Game.ClientReadyAnswerKeys.Ready] = WireArray.Of(ready.Select(seat => (object)seat.AccountId)) };

    /// <summary>
    /// Only the modifiers that are on are named, in a fixed order: with pairs and VIP on and turbo
    /// off, the list is "pairs", "vip".
    /// </summary>
    public static WireObject PrivateMatch(MatchTerms terms)
    {
        (string Name, bool IsOn)[] modifiers = [("pairs", terms.IsPairs), ("turbo", terms.Turbo), ("vip", terms.Vip)];
        return new WireObject
        {
            [Commands.Room.PrivateMatchAnswerKeys.PrivateMatch] = new WireObject
            {
                [Commands.Room.PrivateMatchAnswerKeys.Code] = terms.Code,
                [Commands.Room.PrivateMatchAnswerKeys.Special] = terms.Mode,
                [Commands.Room.PrivateMatchAnswerKeys.Modifiers] = modifiers.Where(modifier => modifier.IsOn).Select(modifier => modifier.Name).ToArray(),
            },
        };
    }

    /// <summary>
    /// The rewards are gone through more than once, so pass a collection rather than a sequence
    /// that can be read only once. The reason depends on HasLeft alone and the win on the argument,
    /// so neither implies the other. A currency with no reward sums to 0.
    /// </summary>
    public static WireObject Result(Seat seat, bool hasWon, IEnumerable<MatchReward> rewards) => new()
    {
        [ServerEvents.WinnersKeys.AccountId] = seat.AccountId,
        [ServerEvents.WinnersKeys.IsWinner] = hasWon,
        [ServerEvents.WinnersKeys.Reason] = seat.HasLeft ? "LEFT" : "FINISHED",
        [ServerEvents.WinnersKeys.Rewards] = WireArray.Of(rewards.Select(Reward)),

        // The older end-of-match screen reads the coins, the points and the trophies by themselves.
        [ServerEvents.WinnersKeys.Coins] = rewards.Where(reward => reward.Currency == MatchReward.Coins).Sum(reward => reward.Total),
        [ServerEvents.WinnersKeys.Points] = rewards.Where(reward => reward.Currency == "POINTS").Sum(reward => reward.Total),
        [ServerEvents.WinnersKeys.Trophies] = (int)seat.TrophiesWon,
    };

    /// <summary>
    /// A zero bonus gives an empty list, not an entry worth 0; any other amount gives a single
    /// "PET" entry.
    /// </summary>
    public static WireObject Reward(MatchReward reward) => new()
    {
        [ServerEvents.WinnersRewardKeys.Currency] = reward.Currency,
        [ServerEvents.WinnersRewardKeys.Base] = reward.Base,
        [ServerEvents.WinnersRewardKeys.Total] = (double)reward.Total,
        [ServerEvents.WinnersRewardKeys.Bonus] = WireArray.Of(reward.Bonus == 0 ? [] :
        [
            new WireObject { [ServerEvents.WinnersRewardKeys.BonusId] = "PET", [ServerEvents.WinnersRewardKeys.BonusAbsolute] = (double)reward.Bonus },
        ]),
    };
}
