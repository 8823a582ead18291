using System.Collections;

namespace Quorrel.Data;

/// <summary>What a layer keeps about one of its buckets in order to sync it.</summary>
[Name("metadata")]
public abstract class MetaData<TMetaData> : SettingsGroup<TMetaData, NoopChangedEvent<TMetaData>> where TMetaData : MetaData<TMetaData>
{
    private bool isOnlyBucket = true;

    public string Bucket { get; private set; } = "";

    protected override string PrefsKey => isOnlyBucket ? base.PrefsKey : $"{base.PrefsKey}.{Bucket}";

    public void SetBucket(string bucket, bool isOnlyBucket) => (Bucket, this.isOnlyBucket) = (bucket, isOnlyBucket);

    // Earlier builds kept one record for all the buckets of a layer.
    public override void LoadFromPrefs() => Deserialize(Prefs.Get<Hashtable>(PrefsKey) ?? Prefs.Get<Hashtable>(base.PrefsKey));

    public virtual void NotifySettingsChanged(ISettingsGroup group)
    {
    }

    /// <summary>The bucket is about to be written to the device.</summary>
    public virtual void NotifySettingsSaved()
    {
    }

    public virtual bool IsOlderThen(TMetaData? other) => false;

    public virtual void CopyFrom(TMetaData other)
    {
    }

    protected override bool ShouldNotifyChange() => false;
}
