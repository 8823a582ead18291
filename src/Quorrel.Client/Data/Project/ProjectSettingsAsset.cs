namespace Quorrel.Data;

public interface IProjectSettingsAsset
{
    IProjectSettingsAsset Init();

    IProjectSettingsAsset ResetToDefaults();
}

/// <summary>A packaged settings object that is found by its type, whatever its resource path.</summary>
public abstract class ProjectSettingsAsset<TSettings> : StoredAsset, IProjectSettingsAsset where TSettings : ProjectSettingsAsset<TSettings>
{
    private static TSettings? instance;

    /// <returns>Null when none is packaged.</returns>
    public static TSettings? Load(bool force = false)
    {
        if (force || instance == null)
        {
            instance = PackagedResources.LoadAll<TSettings>().FirstOrDefault();
            instance?.Init();
        }

        return instance;
    }

    public virtual IProjectSettingsAsset Init() => this;

    public virtual IProjectSettingsAsset ResetToDefaults() => this;
}
