using System.Collections;
using Korvane.SDK.Services.RestCommon.Model;
using Korvane.SDK.Services.RestCommon.Model.Benefits;

namespace Quorrel.Missions;

public enum MissionType
{
    Unknown = -1,
    Normal = 1,
    Event = 2,
}

/// <summary>A mission's definition: its quests, rewards and texts.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class Mission : Hashable
{
    [HashableField("id", -1)] public int Id = -1;
    [HashableField("uid")] public string? Uid;
    [HashableField("type")] public string? type;
    [HashableField("startDate", 0L)] public long StartDate;
    [HashableField("endDate", 0L)] public long EndDate;
    [HashableField("maxDurationMins", 0)] public int MaxDurationMins;
    [HashableField("maxRepetitions", 0)] public int MaxRepetitions;
    [HashableField("cancelable", false)] public bool Cancelable;
    [HashableField("expireOnActivation", false)] public bool ExpireOnActivation;
    [HashableField("cta")] public MissionCta? Cta;
    [HashableField("amountOfQuestToComplete", 0)] public int AmountOfQuestToComplete;
    [HashableField("notifyProgress", 0f)] public float NotifyProgressInterval;
    [HashableField("graphicResources")] public GraphicResource? GraphicResources;
    [HashableField("category")] public MissionCategory? Category;
    [HashableField("parallelQuests")] public List<Quest>? ParallelQuests;
    [HashableField("benefits")] public List<Benefit>? Benefits;
    [HashableField("translated")] public MissionTranslated? Translated;
    [HashableField("timestamp", 0L)] public long Timestamp;

    public MissionType Type => type switch
    {
        "NORMAL" => MissionType.Normal,
        "EVENT" => MissionType.Event,
        _ => MissionType.Unknown,
    };

    /// <summary>Takes a newer copy of the definition; the id, type, call to action, goal and category stay.</summary>
    public void UpdateMission(Mission? other)
    {
        if (other is null || other.Timestamp <= Timestamp)
            return;

        Uid = other.Uid;
        StartDate = other.StartDate;
        EndDate = other.EndDate;
        MaxDurationMins = other.MaxDurationMins;
        MaxRepetitions = other.MaxRepetitions;
        Cancelable = other.Cancelable;
        ExpireOnActivation = other.ExpireOnActivation;
        GraphicResources = other.GraphicResources;
        Benefits = other.Benefits;
        Timestamp = other.Timestamp;
        Translated = other.Translated;
        ParallelQuests = other.ParallelQuests;
        NotifyProgressInterval = other.NotifyProgressInterval;
    }

    public override bool Equals(object? obj) => obj is Mission other && other.Id == Id;

    public override int GetHashCode() => Id;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class MissionCategory : Hashable
{
    [HashableField("id", 0)] public int Id;
    [HashableField("uid")] public string? Uid;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class MissionCta : Hashable
{
    [HashableField("call")] public string? Call;
    [HashableField("params")] public Hashtable? Params;
    [HashableField("sfsAction", true)] public bool SfsAction = true;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class MissionTranslated : Hashable
{
    [HashableField("shortDescription")] public string? Title;
    [HashableField("description")] public string? Description;
    [HashableField("cta")] public string? Cta;
}
