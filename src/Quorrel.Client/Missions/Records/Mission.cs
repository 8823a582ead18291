/*
 * Describes a mission as the backend defines it, with its category, call to action and translated
 * texts as nested objects. A held definition is brought up to date in place by UpdateMission,
 * which compares timestamps, so that objects holding a reference to it see the change. The quests
 * and the goal kept here are what the quest progression starts from and is measured against.
 */
using System.Collections;
using Korvane.SDK.Services.RestCommon.Model;
using Korvane.SDK.Services.RestCommon.Model.Benefits;

namespace Quorrel.Missions;

/// <summary>
/// The values also set the list order: UserMissionComparer puts the higher one first, so Event (2)
/// precedes Normal (1), and Unknown (-1) comes last.
/// </summary>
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
    [HashableField(WebRoutes.Web.MissionKeys.Id, -1)] public int Id = -1;
    [HashableField(WebRoutes.Web.MissionKeys.Uid)] public string? Uid;
    /// <summary>
    /// The type as text; Type translates it on each read.
    /// </summary>
    [HashableField(WebRoutes.Web.MissionKeys.Type)] public string? type;
    [HashableField(WebRoutes.Web.MissionKeys.StartDate, 0L)] public long StartDate;
    [HashableField(WebRoutes.Web.MissionKeys.EndDate, 0L)] public long EndDate;
    [HashableField(WebRoutes.Web.MissionKeys.MaxDurationMins, 0)] public int MaxDurationMins;
    [HashableField(WebRoutes.Web.MissionKeys.MaxRepetitions, 0)] public int MaxRepetitions;
    [HashableField(WebRoutes.Web.MissionKeys.Cancelable, false)] public bool Cancelable;
    [HashableField(WebRoutes.Web.MissionKeys.ExpireOnActivation, false)] public bool ExpireOnActivation;
    [HashableField(WebRoutes.Web.MissionKeys.Cta)] public MissionCta? Cta;
    /// <summary>
    /// The number of accepted results that completes the mission, counting those already confirmed;
    /// 0 is met at once.
    /// </summary>
    [HashableField(WebRoutes.Web.MissionKeys.AmountOfQuestToComplete, 0)] public int AmountOfQuestToComplete;
    [HashableField(WebRoutes.Web.MissionKeys.NotifyProgress, 0f)] public float NotifyProgressInterval;
    [HashableField(WebRoutes.Web.MissionKeys.GraphicResources)] public GraphicResource? GraphicResources;
    [HashableField(WebRoutes.Web.MissionKeys.Category)] public MissionCategory? Category;
    [HashableField(WebRoutes.Web.MissionKeys.ParallelQuests)] public List<Quest>? ParallelQuests;
    [HashableField(WebRoutes.Web.MissionKeys.Benefits)] public List<Benefit>? Benefits;
    [HashableField(WebRoutes.Web.MissionKeys.Translated)] public MissionTranslated? Translated;
    /// <summary>
    /// Serves as the version of the definition in UpdateMission.
    /// </summary>
    [HashableField(WebRoutes.Web.MissionKeys.Timestamp, 0L)] public long Timestamp;

    /// <summary>
    /// The match is case-sensitive, and null or other text gives Unknown.
    /// </summary>
    public MissionType Type => type switch
    {
        "NORMAL" => MissionType.Normal,
        "EVENT" => MissionType.Event,
        _ => MissionType.Unknown,
    };

    /// <summary>Takes a newer copy of the definition; the id, type, call to action, goal and category stay.</summary>
    public void UpdateMission(Mission? other)
    {
        // An equal timestamp counts as old: with 100 held, a copy at 100 is ignored and one at 101
        // is taken.
        if (other is null || other.Timestamp <= Timestamp)
            return;

        // Values are taken as they are, so a null in the newer copy clears the one held here.
        Uid = other.Uid;
        StartDate = other.StartDate;
        EndDate = other.EndDate;
        MaxDurationMins = other.MaxDurationMins;
        MaxRepetitions = other.MaxRepetitions;
        Cancelable = other.Cancelable;
        ExpireOnActivation = other.ExpireOnActivation;
        GraphicResources = other.GraphicResources;
        Benefits = other.Benefits;
        // Has to move along with the content, or an older copy could later overwrite this one.
        Timestamp = other.Timestamp;
        Translated = other.Translated;
        // The list is shared with the other copy. Progressions already running keep their own
        // quests until UpdateQuests hands them the new ones.
        ParallelQuests = other.ParallelQuests;
        NotifyProgressInterval = other.NotifyProgressInterval;
    }

    /// <summary>
    /// Only the id counts, so two versions of a definition are equal, and so are two missions that
    /// both still have the id -1.
    /// </summary>
    public override bool Equals(object? obj) => obj is Mission other && other.Id == Id;

    public override int GetHashCode() => Id;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class MissionCategory : Hashable
{
    [HashableField(WebRoutes.Web.MissionCategoryKeys.Id, 0)] public int Id;
    /// <summary>
    /// Compared with the tutorial categories to decide whether a progression belongs to the
    /// tutorial.
    /// </summary>
    [HashableField(WebRoutes.Web.MissionCategoryKeys.Uid)] public string? Uid;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class MissionCta : Hashable
{
    [HashableField(WebRoutes.Web.MissionCtaKeys.Call)] public string? Call;
    [HashableField(WebRoutes.Web.MissionCtaKeys.Params)] public Hashtable? Params;
    /// <summary>
    /// True both as the attribute's default and as the initialiser; change the two together.
    /// </summary>
    [HashableField(WebRoutes.Web.MissionCtaKeys.SfsAction, true)] public bool SfsAction = true;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class MissionTranslated : Hashable
{
    [HashableField(WebRoutes.Web.MissionTranslatedKeys.ShortDescription)] public string? Title;
    [HashableField(WebRoutes.Web.MissionTranslatedKeys.Description)] public string? Description;
    [HashableField(WebRoutes.Web.MissionTranslatedKeys.Cta)] public string? Cta;
}
