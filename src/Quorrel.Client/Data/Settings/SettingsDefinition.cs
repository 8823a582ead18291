/*
 * Keeps one layer's settings groups by type and one metadata record for each bucket they use.
 * Initialize must run first: it registers the groups and then derives the buckets from them.
 * LoadDeviceSettings and SaveDeviceSettings move both kinds of record to and from the device.
 * SyncSettings guards the single SyncState and leaves the real work to StartSync, whose callback
 * readies the groups and ends the sync.
 */
using System.Collections;

namespace Quorrel.Data;

public abstract class SettingsDefinition<TMetaData> : ISettingsDefinition where TMetaData : MetaData<TMetaData>, new()
{
    protected readonly OrderedDictionary<Type, ISettingsGroup> settings = [];
    protected readonly OrderedDictionary<string, TMetaData> metaDatas = [];

    public SyncSettingsState SyncState { get; private set; }

    public abstract string SectionName { get; }

    /// <remarks>A group registered after this must use one of the buckets that exist by then.</remarks>
    public virtual void Initialize()
    {
        InitializeSettings();

        // Groups in "prefs", "prefs" and "prefs#2" give two buckets, so each metadata record adds
        // its bucket to its device key. A single bucket uses the plain key.
        var buckets = settings.Values.Select(group => group.Info.Bucket).Distinct().ToArray();
        foreach (var bucket in buckets)
        {
            var metaData = metaDatas[bucket] = new TMetaData();
            metaData.SetBucket(bucket, isOnlyBucket: buckets.Length == 1);
            metaData.Initialize(this);
        }
    }

    public virtual ISettingsDefinition RegisterSettingsGroup<T>() where T : ISettingsGroup, new() => Register(new T());

    /// <summary>Makes the group through the container, which fills its injection points.</summary>
    public ISettingsDefinition RegisterSettingsGroup(Type type) => type.IsAssignableTo(typeof(ISettingsGroup))
        ? Register((ISettingsGroup)ActiveContainer.CreateInstance(type))
        : throw new NotASettingsGroup(type);

    public virtual void NotifySettingsSaved(ISettingsGroup group)
    {
        // Metadata records are groups initialized with this definition too, and are skipped so
        // that they are not told about themselves.
        if (group is not TMetaData)
            metaDatas[group.Info.Bucket].NotifySettingsChanged(group);
    }

    public virtual void LoadDeviceSettings()
    {
        foreach (var group in metaDatas.Values.Concat(settings.Values))
            group.LoadFromPrefs();
    }

    public virtual void SaveDeviceSettings(bool updateDirty = true, string? bucket = null)
    {
        // Copied to an array because saving clears the flags that the filter reads. Dirty metadata
        // alone does not start a save.
        var changed = GroupsOf(bucket).Where(group => group.IsDirty).ToArray();
        if (changed.Length == 0)
            return;

        foreach (var group in changed)
        {
            // Marks the metadata so that the second loop writes it after its groups.
            metaDatas[group.Info.Bucket].IsDirty = true;
            Save(group);
        }

        foreach (var metaData in metaDatas.Values.Where(metaData => metaData.IsDirty))
        {
            // Called before the write so that anything the metadata updates in response is stored
            // as well.
            metaData.NotifySettingsSaved();
            Save(metaData);
        }

        void Save(ISettingsGroup group)
        {
            group.SaveToPrefs();
            // With updateDirty off the flags stay set, and the next save writes the same groups
            // again.
            if (updateDirty)
                group.IsDirty = false;
        }
    }

    public virtual bool SyncSettings(SyncSettingsState state, Action<bool>? onFinished = null, Hashtable? overrideHash = null)
    {
        // Only a complete sync may start while another runs. A SaveOnly requested during a
        // CompleteSync is refused and its callback gets false.
        if (state != SyncSettingsState.CompleteSync && SyncState != SyncSettingsState.NotSyncing)
        {
            KVLog.D(LogCat.Settings, "Sync for Settings [{0}] already in progress.", this);
            onFinished?.Invoke(false);
            return false;
        }

        // Set before StartSync, which may finish within the call; set afterwards, it would
        // overwrite NotSyncing and block later saves.
        SyncState = state;
        StartSync(state, Finish, overrideHash);
        return true;

        void Finish(bool success)
        {
            // A complete sync may have taken over from this one meanwhile.
            if (SyncState == state)
            {
                // Runs after failed syncs too, and while SyncState still shows the sync. If a
                // SaveOnly ends after a CompleteSync took over, this is left to the latter, but
                // the SaveOnly caller still hears its result.
                settings.Values.ForEach(group => group.OnReady());
                SyncState = SyncSettingsState.NotSyncing;
            }

            onFinished?.Invoke(success);
        }
    }

    public bool IsBucketDirty(string bucket) => GroupsOf(bucket).Any(group => group.IsDirty);

    /// <summary>Has the groups of one bucket, or of all, written by the next save.</summary>
    public void MarkDirty(string? bucket = null) => GroupsOf(bucket).ForEach(group => group.IsDirty = true);

    /// <summary>The payload of a bucket: its metadata, and its groups with their defaults spelled out.</summary>
    public virtual Hashtable Serialize(bool remote, string bucket)
    {
        var payload = new Hashtable();
        // A remote payload leaves out whatever is not marked remote, metadata included. An unknown
        // bucket gives an empty table.
        if (metaDatas.TryGetValue(bucket, out var metaData) && (!remote || metaData.Info.IsRemote))
            payload[metaData.Name] = metaData.Serialize(withDefaults: false);

        foreach (var group in GroupsOf(bucket).Where(group => !remote || group.Info.IsRemote))
            payload[group.Name] = group.Serialize(withDefaults: true);

        return payload;
    }

    public virtual void SetToDefault(bool wipe)
    {
        foreach (var group in wipe ? metaDatas.Values.Concat(settings.Values) : settings.Values)
            group.SetToDefault();
    }

    /// <summary>Registers the layer's groups.</summary>
    protected abstract void InitializeSettings();

    protected abstract void StartSync(SyncSettingsState state, Action<bool> onFinished, Hashtable? overrideHash);

    /// <summary>
    /// Null selects every bucket. Metadata records are never included, and the filter runs anew at
    /// each enumeration.
    /// </summary>
    protected IEnumerable<ISettingsGroup> GroupsOf(string? bucket) =>
        settings.Values.Where(group => bucket is null || group.Info.Bucket == bucket);

    private SettingsDefinition<TMetaData> Register(ISettingsGroup group)
    {
        // Keyed by the runtime type, so registering the same group type twice throws.
        settings.Add(group.GetType(), group);
        group.Initialize(this);
        return this;
    }
}
