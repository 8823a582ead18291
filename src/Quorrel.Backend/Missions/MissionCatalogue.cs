using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Missions;

/// <param name="Activations">Missions dealt each period.</param>
/// <param name="Discards">Missions that may be swapped for another each period; 0 for no limit.</param>
public sealed record DailyRules(int PeriodMinutes, int Activations, int MaxActive, int Discards);

/// <summary>One step of a mission: so many atoms of one name.</summary>
public sealed record QuestDefinition(string Uid, string Atom, int Amount);

public sealed record MissionReward(string Description, long Amount);

/// <param name="Goal">Quest completions that complete the mission.</param>
public sealed record MissionDefinition(
    int Id, string Uid, string Category, int Goal, string Title, string Description, QuestDefinition[] Quests, MissionReward[] Rewards)
{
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

    public IEnumerable<Money> Prize => Rewards.Select(reward => new Money(Currencies[reward.Description], reward.Amount));

    /// <summary>The definition as the client reads it; each quest waits for its atoms while letting others pass.</summary>
    public JsonObject ToWire(long timestamp) => new()
    {
        ["id"] = Id,
        ["uid"] = Uid,
        ["type"] = "NORMAL",
        ["cancelable"] = true,
        ["amountOfQuestToComplete"] = Goal,
        ["category"] = new JsonObject { ["id"] = Id, ["uid"] = Category },
        ["translated"] = new JsonObject { ["shortDescription"] = Title, ["description"] = Description },
        ["timestamp"] = timestamp,
        ["parallelQuests"] = new JsonArray([.. Quests.Select(quest => (JsonNode)new JsonObject
        {
            ["uid"] = quest.Uid,
            ["root"] = new JsonObject
            {
                ["uid"] = "start",
                ["transitions"] = new JsonArray(new JsonObject
                {
                    ["evaluators"] = new JsonArray(new JsonObject
                    {
                        ["atoms"] = new JsonArray(new JsonObject { ["uid"] = quest.Atom }),
                        ["type"] = "IGNORE_OTHERS",
                        ["amount"] = quest.Amount,
                    }),
                    ["destination"] = new JsonObject { ["uid"] = "done" },
                }),
            },
        })]),
        ["benefits"] = new JsonArray([.. Rewards.Select((reward, i) => (JsonNode)new JsonObject
        {
            ["id"] = i + 1,
            ["description"] = reward.Description,
            ["type"] = "INTEGER",
            ["value"] = reward.Amount,
            ["amount"] = 1,
        })]),
    };
}

public sealed record MissionCatalogue(DailyRules Daily, MissionDefinition[] Missions)
{
    public static MissionCatalogue Default { get; } = Catalogue.Read<MissionCatalogue>("Missions/missions.json");

    public MissionDefinition Get(int id) => Missions.First(mission => mission.Id == id);
}
