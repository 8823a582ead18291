/*
 * Reads the limits of a decision point from a wrapped backend object and derives its type from the
 * text of its Uid, with DEFAULT for names it does not know.
 */
namespace Quorrel.Missions;

public enum DecisionPointType
{
    /// <summary>Only in queries: every decision point.</summary>
    NONE = 0,
    DEFAULT = 1,
    FILLMETERS = 2,
    DAILY = 3,
    TUTORIAL = 4,
}

/// <summary>A group of missions that the backend deals together, with its limits.</summary>
public sealed class DecisionPoint : SFSObjectWrapper<DecisionPoint>
{
    public DecisionPoint(object? source) : base(source ?? new System.Collections.Hashtable())
    {
    }

    public string Uid => GetString(WebRoutes.Web.DecisionPointKeys.Uid, "") ?? "";

    public int MaxActiveNormalMissions => GetInt(WebRoutes.Web.DecisionPointKeys.MaxActiveNormalMissions, 0);

    public int PeriodBetweenActivationsMins => GetInt(WebRoutes.Web.DecisionPointKeys.PeriodBetweenActivationsMins, 0);

    public int AmountOfActivationsPerPeriod => GetInt(WebRoutes.Web.DecisionPointKeys.AmountOfActivationsPerPeriod, 0);

    /// <summary>0 means no limit.</summary>
    public int AmountOfDiscardsPerPeriod => GetInt(WebRoutes.Web.DecisionPointKeys.AmountOfDiscardsPerPeriod, 0);

    public DecisionPointType Type { get; private set; }

    /// <summary>
    /// Type is held rather than computed on reading, so it has to be derived again whenever the
    /// wrapped object is updated.
    /// </summary>
    protected override void UpdateObject()
    {
        base.UpdateObject();
        Type = ParseType(Uid);
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so the text is checked for a leading digit or sign:
    /// "daily" gives DAILY, but "3" gives DEFAULT although DAILY is 3.
    /// </summary>
    public static DecisionPointType ParseType(string? uid) =>
        Enum.TryParse<DecisionPointType>(uid, ignoreCase: true, out var type) && Enum.IsDefined(type) && !IsNumber(uid) ? type : DecisionPointType.DEFAULT;

    private static bool IsNumber(string? text) => text is { Length: > 0 } && (char.IsDigit(text[0]) || text[0] is '-' or '+');
}
