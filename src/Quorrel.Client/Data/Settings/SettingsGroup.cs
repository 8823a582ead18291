using System.Collections;
using System.Reflection;

namespace Quorrel.Data;

/// <summary>A record of settings with one live instance and a copy on the device, which announces its changes.</summary>
[Setting]
public abstract class SettingsGroup<TSettingsGroup, TEvent> : Hashable, ISettingsGroup
    where TSettingsGroup : SettingsGroup<TSettingsGroup, TEvent>
    where TEvent : SettingsChangedEvent, new()
{
    private bool notifyPending;

    protected SettingsGroup()
    {
        Info = GetType().GetCustomAttribute<SettingAttribute>()!;
        ResetDefaults();
    }

    /// <summary>The live group, for code that runs after launch. Null before that: see <see cref="Current"/>.</summary>
    public static TSettingsGroup Instance => Current!;

    /// <summary>The live group, or null while its layer has not registered it.</summary>
    public static TSettingsGroup? Current { get; private set; }

    public virtual bool IsDirty { get; set; }

    public SettingAttribute Info { get; }

    /// <summary>The URL that the group was last filled from, when it has a source of its own.</summary>
    public virtual string? ExternalSource { get; set; }

    public ISettingsDefinition Definition { get; private set; } = null!;

    protected virtual string PrefsKey => $"{Definition.SectionName}.{Name}";

    public virtual ISettingsGroup Initialize(ISettingsDefinition definition)
    {
        Definition = definition;
        return Current = (TSettingsGroup)this;
    }

    public virtual void OnReady()
    {
    }

    public virtual void LoadFromPrefs() => Deserialize(Prefs.Get<Hashtable>(PrefsKey));

    public virtual void SaveToPrefs() => Prefs.Set(PrefsKey, Serialize(withDefaults: false));

    public virtual Hashtable Serialize(bool withDefaults) => ToHash(dataOnly: true, withDefaults);

    public virtual void Deserialize(Hashtable? record) => FromHash(record ?? [], dataOnly: true);

    /// <summary>Announces the change, but leaves the dirty mark as it is.</summary>
    public virtual void SetToDefault()
    {
        ResetDefaults();
        QueueNotification();
    }

    protected virtual bool ShouldNotifyChange() => true;

    protected void SetProperty<T>(ref T field, T value, bool force = false)
    {
        if (!force && EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        NotifyPropertyChanged();
    }

    /// <summary>Marks the group dirty. Several changes in one frame are announced once.</summary>
    protected virtual void NotifyPropertyChanged()
    {
        IsDirty = true;
        if (ShouldNotifyChange() && !notifyPending)
            QueueNotification();
    }

    private void QueueNotification()
    {
        notifyPending = true;
        TaskRunner.QueueOnMainThread(Announce);
    }

    private void Announce()
    {
        Definition.NotifySettingsSaved(this);
        notifyPending = false;

        var change = new TEvent { Group = this };
        if (change is NoopChangedEvent<TSettingsGroup>)
            return;

        if (change is not GlobalSettingsChangedEvent)
            GlobalEventManager.TriggerEvent(new GlobalSettingsChangedEvent { Group = this });

        GlobalEventManager.TriggerEvent(change);
    }
}
