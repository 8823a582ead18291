using System.Collections;

namespace Quorrel.Data;

public interface IProjectSettingsManager : ISettingsManager
{
    /// <summary>Fills the groups from the packaged document, with the override laid over it.</summary>
    void InitializeSettings(Hashtable? overrideHash = null);
}

public abstract class ProjectSettingsManager : SettingsManager<ProjectSettingsDefinition>, IProjectSettingsManager
{
    public void InitializeSettings(Hashtable? overrideHash = null) => SyncSettings(SyncSettingsState.CompleteSync, null, overrideHash);
}

public sealed class DefaultProjectSettingsManager : ProjectSettingsManager;
