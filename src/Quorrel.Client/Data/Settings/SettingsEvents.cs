namespace Quorrel.Data;

public abstract class SettingsChangedEvent : IManagedEvent
{
    public string Name => Group.Name;

    internal ISettingsGroup Group { get; init; } = null!;
}

/// <summary>The base of each group's own change event.</summary>
public abstract class BaseSettingsChangedEvent<TSettingsGroup> : SettingsChangedEvent
{
    public TSettingsGroup Value => (TSettingsGroup)Group;
}

/// <summary>Never raised: the event of a group that announces nothing.</summary>
public sealed class NoopChangedEvent<TSettingsGroup> : BaseSettingsChangedEvent<TSettingsGroup>;

/// <summary>Raised before a group's own change event, for every group.</summary>
public sealed class GlobalSettingsChangedEvent : BaseSettingsChangedEvent<ISettingsGroup>;

public abstract class SettingsManagerEvent(ISettingsManager manager) : IManagedEvent
{
    public ISettingsManager Manager => manager;
}

public sealed class SettingsManagerInitializedEvent(ISettingsManager manager) : SettingsManagerEvent(manager);

/// <summary>Queued when a sync that was asked of a manager ends or is refused.</summary>
public sealed class SyncCompleteEvent(ISettingsManager manager, SyncSettingsState state, bool success) : SettingsManagerEvent(manager)
{
    public SyncSettingsState State => state;

    public bool Success => success;
}
