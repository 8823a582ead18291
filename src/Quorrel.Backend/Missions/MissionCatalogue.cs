using Quorrel.Backend.Storage;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Missions;

/// <param name="Activations">Missions dealt each period.</param>
/// <param name="Discards">Missions that may be swapped for another each period; 0 for no limit.</param>
public sealed record DailyRules(int PeriodMinutes, int Activations, int MaxActive, int Discards);

/// <summary>
/// One step of a mission: so many atoms of one name. A quest with states is a path instead: each state is reached by its atom after
/// the one before, and the quest is done at the last, or at a state's way out.
/// </summary>
public sealed record QuestDefinition(string Uid, string Atom, int Amount, QuestState[]? States = null)
{
    /// <summary>Whether the atoms, in the order they came, walk the whole path, or leave it by a way out.</summary>
    public bool Walks(IEnumerable<AtomWire> atoms)
    {
        if (States is not { Length: > 0 } states)
            return false;

        var reached = 0;
        foreach (var atom in atoms.OrderBy(atom => atom.Timestamp))
        {
            if (reached > 0 && reached < states.Length && states[reached - 1].Out is { } exit && exit.IsMatchedBy(atom))
                return true;
            if (reached < states.Length && atom.Uid == states[reached].Atom)
                reached++;
        }

        return reached == states.Length;
    }
}

/// <summary>A state of a quest's path, named as the client's tutorial steps are, and the atom that leads into it.</summary>
/// <param name="Out">A way out of the path from this state, which ends the quest there.</param>
public sealed record QuestState(string Uid, string Atom, QuestExit? Out = null);

/// <summary>An atom with those metas, which ends the quest in a final state of that name.</summary>
public sealed record QuestExit(string Uid, string Atom, Dictionary<string, string> Metas)
{
    public bool IsMatchedBy(AtomWire atom) =>
        atom.Uid == Atom && Metas.All(meta => atom.Metas is { } metas && metas.TryGetValue(meta.Key, out var value) && value == meta.Value);
}

public sealed record MissionReward(string Description, long Amount);

/// <param name="Goal">Quest completions that complete the mission.</param>
public sealed record MissionDefinition(
    int Id, string Uid, string Category, int Goal, LocalText Title, LocalText Description, QuestDefinition[] Quests, MissionReward[] Rewards)
{
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, Currency> Currencies = new(StringComparer.OrdinalIgnoreCase)
    {
        ["lobby.coins"] = Currency.Coins,
        ["lobby.credits"] = Currency.Credits,
        ["lobby.points"] = Currency.Exp,
        ["lobby.generic.generic_1"] = Currency.Generic1,
        ["lobby.generic.generic_2"] = Currency.Generic2,
        ["lobby.generic.generic_3"] = Currency.Generic3,
        ["lobby.generic.generic_4"] = Currency.Generic4,
        ["lobby.generic.generic_5"] = Currency.Generic5,
    };

    /// <summary>
    /// The state at a place on the path, with the way on to the next; the last has none, which ends the quest. A way out comes first,
    /// as the client takes the first of a state's transitions that its atoms complete.
    /// </summary>
    private static JsonObject Path(QuestState[] states, int at)
    {
        var uid = at < 0 ? "start" : states[at].Uid;
        if (at == states.Length - 1)
            return new JsonObject { [QuestStateKeys.Uid] = uid };

        var onward = Transition(states[at + 1].Atom, 1, Path(states, at + 1));
        return at >= 0 && states[at].Out is { } exit
            ? new JsonObject
            {
                [QuestStateKeys.Uid] = uid,
                [QuestStateKeys.Transitions] = new JsonArray(Transition(exit.Atom, 1, new JsonObject { [QuestStateKeys.Uid] = exit.Uid }, exit.Metas), onward),
            }
            : State(uid, onward);
    }

    private static JsonObject State(string uid, JsonObject transition) => new() { [QuestStateKeys.Uid] = uid, [QuestStateKeys.Transitions] = new JsonArray(transition) };

    private static JsonObject Transition(string atom, int amount, JsonObject destination, Dictionary<string, string>? metas = null)
    {
        var pattern = new JsonObject { [Commands.Lobby.AtomAnswerKeys.Uid] = atom };
        if (metas is not null)
            pattern[Commands.Lobby.AtomAnswerKeys.Metas] = new JsonObject([.. metas.Select(meta => KeyValuePair.Create(meta.Key, (JsonNode?)meta.Value))]);

        return new JsonObject
        {
            [QuestTransitionKeys.Evaluators] = new JsonArray(new JsonObject
            {
                [QuestEvaluatorKeys.Atoms] = new JsonArray(pattern),
                [QuestEvaluatorKeys.Type] = "IGNORE_OTHERS",
                [QuestEvaluatorKeys.Amount] = amount,
            }),
            [QuestTransitionKeys.Destination] = destination,
        };
    }

    public IEnumerable<Money> Prize => Rewards.Select(reward => new Money(Currencies[reward.Description], reward.Amount));

    /// <summary>The definition as the client reads it; each quest waits for its atoms while letting others pass.</summary>
    public JsonObject ToWire(long timestamp) => new()
    {
        [MissionKeys.Id] = Id,
        [MissionKeys.Uid] = Uid,
        [MissionKeys.Type] = "NORMAL",
        [MissionKeys.Cancelable] = true,
        [MissionKeys.AmountOfQuestToComplete] = Goal,
        [MissionKeys.Category] = new JsonObject { [MissionCategoryKeys.Id] = Id, [MissionCategoryKeys.Uid] = Category },
        [MissionKeys.Translated] = new JsonObject { [MissionTranslatedKeys.ShortDescription] = Title, [MissionTranslatedKeys.Description] = Description },
        [MissionKeys.Timestamp] = timestamp,
        [MissionKeys.ParallelQuests] = new JsonArray([.. Quests.Select(quest => (JsonNode)new JsonObject
        {
            [QuestKeys.Uid] = quest.Uid,
            [QuestKeys.Root] = quest.States is { Length: > 0 } states ? Path(states, -1) : State("start", Transition(quest.Atom, quest.Amount, new JsonObject { [QuestStateKeys.Uid] = "done" })),
        })]),
        [MissionKeys.Benefits] = new JsonArray([.. Rewards.Select((reward, i) => (JsonNode)new JsonObject
        {
            [BenefitKeys.Id] = i + 1,
            [BenefitKeys.Description] = reward.Description,
            [BenefitKeys.Type] = "INTEGER",
            [BenefitKeys.Value] = reward.Amount,
            [BenefitKeys.Amount] = 1,
        })]),
    };
}

public sealed record MissionCatalogue(DailyRules Daily, MissionDefinition[] Missions)
{
    public static MissionCatalogue Default { get; } = Catalogue.Read<MissionCatalogue>("Missions/missions.json");

    /// <summary>The rookie tutorial's mission, dealt at the tutorial's decision point to players who have not had it.</summary>
    public static MissionDefinition RookieTutorial { get; } = Catalogue.Read<MissionDefinition>("Tutorial/rookie-tutorial.json");

    public MissionDefinition Get(int id) => id == RookieTutorial.Id ? RookieTutorial : Missions.First(mission => mission.Id == id);
}
