namespace Quorrel.Core;

/// <summary>Offers ready-made sets of log categories. The debug settings find every provider by themselves.</summary>
public interface ILogProfileProvider
{
    List<DebugUserSettings.LogProfile> CreateProfiles();
}
