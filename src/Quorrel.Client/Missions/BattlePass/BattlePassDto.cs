using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Missions;

/// <summary>One season of the battle pass. Its own progress price is the definition's; the service works with those of the answers.</summary>
public sealed class BattlePassDto
{
    public int Id { get; set; }

    public short IdVideoGame { get; set; }

    /// <summary>The catalogue item whose grant gives the premium path.</summary>
    public int IdPremiumPathItem { get; set; }

    public int ProgressPriceAmount { get; set; }

    public string? ProgressPriceType { get; set; }

    public string? UnlockPriceType { get; set; }

    public string? GraphicResources { get; set; }

    public DateTime StartDate { get; set; }

    public DateTime EndDate { get; set; }

    public long Version { get; set; }

    /// <summary>The short description is the pass's title, the description its season text.</summary>
    public ItemTranslated? Translated { get; set; }

    public CurrencyType GetProgressPriceType() => CurrencyTypeConv.FromString(ProgressPriceType);

    public CurrencyType GetUnlockPriceType() => CurrencyTypeConv.FromString(UnlockPriceType);
}

public sealed class BattlePassMilestoneDto
{
    private static readonly List<Benefit> NoBenefits = [];

    public int Id { get; set; }

    public List<Benefit>? FreeBenefits { get; set; }

    public List<Benefit>? PremiumBenefits { get; set; }

    public List<Benefit> GetBenefits(bool premium) => (premium ? PremiumBenefits : FreeBenefits) ?? NoBenefits;

    public bool HasEmptyBenefits(bool premium) => GetBenefits(premium).Count == 0;
}

/// <summary>The path the player is on: milestone number n is element n - 1.</summary>
public sealed class BattlePassPathDto
{
    public int Id { get; set; }

    public List<BattlePassMilestoneDto>? Milestones { get; set; }

    public BattlePassMilestoneDto? GetMilestone(int number) =>
        Milestones is { } milestones && number >= 1 && number <= milestones.Count ? milestones[number - 1] : null;
}
