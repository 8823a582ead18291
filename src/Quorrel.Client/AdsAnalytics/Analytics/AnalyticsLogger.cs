/*
 * Gives log messages two categories, Ui and App, under one logger.
 */
namespace Quorrel.AdsAnalytics;

public sealed class AnalyticsLogger : BaseLogger<AnalyticsLogger>
{
    public static ICategory Ui { get; } = CreateCategory("Ui");

    public static ICategory App { get; } = CreateCategory("App");
}
