/*
 * Identifies the build by an id and a number; 0 can mean either that no document was loaded or
 * that it omitted the number.
 */
namespace Quorrel.Data;

[Name("Build")]
public sealed class BuildSettings : SettingsGroup<BuildSettings, BuilderSettingsChangedEvent>, IProjectSettings
{
    [HashableField("build_id")] public string BuildID { get; private set; } = "";
    [HashableField("build_number", 0)] public int BuildNumber { get; private set; }
}

public sealed class BuilderSettingsChangedEvent : BaseSettingsChangedEvent<BuildSettings>;
