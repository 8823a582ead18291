namespace Quorrel.Rewards;

/// <summary>One progress toast waiting its turn: what it shows, the bar's move, its rewards, and who hears that the bar moved.</summary>
public sealed class NotificationProgressData
{
    public Template? Template { get; init; }

    public string Uid { get; init; } = "";

    public string Title { get; init; } = "";

    public string LogoPath { get; init; } = "";

    public int TotalElements { get; init; }

    public int ProgressBefore { get; init; }

    public int ProgressAfter { get; init; }

    /// <summary>Only the first is shown.</summary>
    public IReadOnlyList<NotificationProgressBenefitData> Benefits { get; init; } = [];

    public Action<string>? OnUpdatedProgress { get; init; }
}

/// <summary>A reward of a toast: its benefit code, the picture of its item when it has one, how many and what.</summary>
public readonly record struct NotificationProgressBenefitData(int BenefitDesc, string? BenefitPath, int BenefitAmount, object? BenefitValue);
