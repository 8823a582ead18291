using System.Collections;

namespace Quorrel.Data;

/// <summary>Marks a settings group as part of the project settings, which find and register it by themselves.</summary>
public interface IProjectSettings;

public sealed class ProjectSettingsMetaData : MetaData<ProjectSettingsMetaData>;

/// <summary>The build's own configuration: read once from a packaged document, and never saved.</summary>
[method: InjectionPoint]
public sealed class ProjectSettingsDefinition(ServiceBridge<IProjectSettingsProvider> provider)
    : SettingsDefinition<ProjectSettingsMetaData>
{
    public override string SectionName => "project.settings";

    public static string GetAssetPath() => "ProjectSettings/Settings";

    public override void LoadDeviceSettings()
    {
    }

    public override void SaveDeviceSettings(bool updateDirty = true, string? bucket = null)
    {
    }

    public void LoadSettingsFromHash(Hashtable? record)
    {
        if (record is not { Count: > 0 })
            return;

        foreach (var group in settings.Values)
            group.Deserialize(record.GetHash(group.Name));
    }

    protected override void InitializeSettings()
    {
        foreach (var type in Utils.FindClassesOfType<IProjectSettings>())
            RegisterSettingsGroup(type);
    }

    protected override void StartSync(SyncSettingsState state, Action<bool> onFinished, Hashtable? overrideHash) =>
        provider.Service.Load((success, record) =>
        {
            if (success)
                LoadSettingsFromHash(MergeUtils.DeepMerge(record, overrideHash, MergeUtils.ArrayCombineOptions));

            onFinished(success);
        });
}
