/*
 * Forwards the engine's three log levels to KVLog, with the tag choosing the category.
 */
namespace Korvane.SDK.Campaign;

/// <summary>Passes every campaign line to the game's log.</summary>
public sealed class CustomLogHandler : ICampaignManagerLogger
{
    /// <summary>
    /// The message travels as an argument, so braces inside it are not read as placeholders.
    /// </summary>
    public void Log(string tag, object? message) => KVLog.L(Category(tag), "{0}", message);

    public void LogWarning(string tag, object? message) => KVLog.W(Category(tag), "{0}", message);

    public void LogError(string tag, object? message) => KVLog.E(Category(tag), "{0}", message);

    /// <summary>
    /// Only the exact, case-sensitive tag is verbose.
    /// </summary>
    private static LogCat Category(string tag) => tag == "CampaignsVerbose" ? LogCat.CampaignsVerbose : LogCat.Campaigns;
}
