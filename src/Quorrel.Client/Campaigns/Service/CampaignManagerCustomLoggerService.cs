namespace Quorrel.Campaigns;

/// <summary>Writes the engine's lines on the campaign category of the game's log.</summary>
public sealed class CampaignManagerCustomLoggerService : ICampaignManagerCustomLoggerService
{
    public void Log(string tag, object? message) => KVLog.D(LogCat.Campaigns, "{0}", message as string);

    public void LogWarning(string tag, object? message) => KVLog.W(LogCat.Campaigns, "{0}", message as string);

    public void LogError(string tag, object? message) => KVLog.E(LogCat.Campaigns, "{0}", message as string);
}
