/*
 * Describes a battle pass and the path of milestones that belongs to it, as Json.NET reads them
 * from the server. The price types arrive as text and are converted on request, and the lookups
 * turn missing lists and numbers out of range into an empty list or null. Milestones are numbered
 * from 1 for callers, though the list starts at 0.
 */
using Newtonsoft.Json;
using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Missions;

/// <summary>One season of the battle pass. Its own progress price is the definition's; the service works with those of the answers.</summary>
public sealed class BattlePassDto
{
    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.Id)] public int Id { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.IdVideoGame)] public short IdVideoGame { get; set; }

    /// <summary>The catalogue item whose grant gives the premium path.</summary>
    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.IdPremiumPathItem)] public int IdPremiumPathItem { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.ProgressPriceAmount)] public int ProgressPriceAmount { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.ProgressPriceType)] public string? ProgressPriceType { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.UnlockPriceType)] public string? UnlockPriceType { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.GraphicResources)] public string? GraphicResources { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.StartDate)] public DateTime StartDate { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.EndDate)] public DateTime EndDate { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.Version)] public long Version { get; set; }

    /// <summary>The short description is the pass's title, the description its season text.</summary>
    [JsonProperty(WebRoutes.Minigames.BattlePassKeys.Translated)] public ItemTranslated? Translated { get; set; }

    /// <summary>
    /// Converts the text anew at each call, so it follows a later change of ProgressPriceType.
    /// </summary>
    public CurrencyType GetProgressPriceType() => CurrencyTypeConv.FromString(ProgressPriceType);

    public CurrencyType GetUnlockPriceType() => CurrencyTypeConv.FromString(UnlockPriceType);
}

/// <summary>
/// Holds the rewards of one milestone, one list for each side; its number is not stored but follows
/// from its place in the path.
/// </summary>
public sealed class BattlePassMilestoneDto
{
    /// <summary>
    /// Shared by the milestones that lack a list, so callers must not add to what GetBenefits
    /// returns.
    /// </summary>
    private static readonly List<Benefit> NoBenefits = [];

    [JsonProperty(WebRoutes.Minigames.BattlePassMilestoneKeys.Id)] public int Id { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMilestoneKeys.FreeBenefits)] public List<Benefit>? FreeBenefits { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMilestoneKeys.PremiumBenefits)] public List<Benefit>? PremiumBenefits { get; set; }

    /// <summary>
    /// Never returns null: a side without a list gives the shared empty one.
    /// </summary>
    public List<Benefit> GetBenefits(bool premium) => (premium ? PremiumBenefits : FreeBenefits) ?? NoBenefits;

    /// <summary>
    /// A missing list and an empty list both count as no rewards.
    /// </summary>
    public bool HasEmptyBenefits(bool premium) => GetBenefits(premium).Count == 0;
}

/// <summary>The path the player is on: milestone number n is element n - 1.</summary>
public sealed class BattlePassPathDto
{
    [JsonProperty(WebRoutes.Minigames.BattlePassPathKeys.Id)] public int Id { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassPathKeys.Milestones)] public List<BattlePassMilestoneDto>? Milestones { get; set; }

    /// <summary>
    /// With 30 milestones, 1 gives element 0 and 30 gives element 29, while 0 and 31 give null, as
    /// does a path without a list.
    /// </summary>
    public BattlePassMilestoneDto? GetMilestone(int number) =>
        Milestones is { } milestones && number >= 1 && number <= milestones.Count ? milestones[number - 1] : null;
}
