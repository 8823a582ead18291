namespace Quorrel.Data;

[Name("IoC")]
public sealed class IoCSettings : SettingsGroup<IoCSettings, IOCSettingsChangedEvent>, IProjectSettings
{
    public const string DEFAULT_LOADER_CLASS_NAME = "Quorrel.Launch.DefaultSubsystemLoader";

    /// <summary>The full name of the loader that builds the root container. The launcher reads the facade's, not the document's.</summary>
    [HashableField("loader_cls", DEFAULT_LOADER_CLASS_NAME)] public string SubsystemLoaderClass { get; set; } = "";
}

public sealed class IOCSettingsChangedEvent : BaseSettingsChangedEvent<IoCSettings>;
