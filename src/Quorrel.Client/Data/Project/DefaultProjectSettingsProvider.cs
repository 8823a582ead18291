using System.Collections;

namespace Quorrel.Data;

public interface IProjectSettingsProvider : IService
{
    void Load(Action<bool, Hashtable?> onFinished);
}

public sealed class DefaultProjectSettingsProvider : IProjectSettingsProvider
{
    public void Load(Action<bool, Hashtable?> onFinished)
    {
        var record = SettingsConstants.LoadHashForType<ProjectSettingsDefinition>(ProjectSettingsDefinition.GetAssetPath());
        onFinished(record is not null, record);
    }
}
