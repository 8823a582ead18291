/*
 * Registers the player's settings groups and brings their buckets in line with the backend.
 * StartSync visits the buckets one by one: a bucket with no remote group is at most written to the
 * device, while a remote one is pushed or, in a complete sync, pulled and reconciled by its save
 * count. The pushes and pulls answer through callbacks, and one gate gathers the answers before
 * the caller hears the result.
 */
using System.Collections;
using Korvane.SDK.Compression;

namespace Quorrel.Data;

/// <summary>The player's own settings. All live on the device; the remote buckets also follow the player to other devices.</summary>
[method: InjectionPoint]
public class UserSettingsDefinition(ServiceBridge<IUserSettingsProvider> provider) : SettingsDefinition<UserSettingsMetaData>
{
    public override string SectionName => "user.config";

    /// <summary>Writes a changed bucket to the device and pushes it. After a failure the next save tries again.</summary>
    public virtual void SaveRemoteSettings(string bucket, Action<bool> onFinished)
    {
        if (!IsBucketDirty(bucket))
        {
            // A clean bucket counts as a success and answers before this method returns, so the
            // callback must be ready to run at once.
            onFinished(true);
            return;
        }

        SaveDeviceSettings(updateDirty: true, bucket);
        provider.Service.Push(bucket, Serialize(remote: true, bucket), pushed =>
        {
            if (!pushed)
                MarkDirty(bucket);

            onFinished(pushed);
        });
    }

    protected override void InitializeSettings() => RegisterSettingsGroup<TutorialUserSettings>()
        .RegisterSettingsGroup<AudioUserSettings>()
        .RegisterSettingsGroup<DebugUserSettings>()
        .RegisterSettingsGroup<LocalBundleCache>()
        .RegisterSettingsGroup<Rewards.UserInboxSettings>()
        .RegisterSettingsGroup<Inventory.UserMissionsProgressionSettings>()
        .RegisterSettingsGroup<ChatSettings>()
        .RegisterSettingsGroup<VibrationSettings>()
        .RegisterSettingsGroup<StoreUserSettings>()
        .RegisterSettingsGroup<Inventory.UserCollectionsSettings>()
        .RegisterSettingsGroup<FeatureFlagUserSettings>();

    protected override void StartSync(SyncSettingsState state, Action<bool> onFinished, Hashtable? overrideHash)
    {
        var success = true;
        // The gate expects one knock for each bucket, so every path through SyncBucket has to call
        // its callback exactly once, or the sync would not finish properly.
        var gate = new MultiGate(metaDatas.Count, () =>
        {
            KVLog.L(LogCat.UserSettings, "User settings synced.");
            onFinished(success);
        });

        foreach (var bucket in metaDatas.Keys)
        {
            SyncBucket(bucket, state, synced =>
            {
                // A failure sticks: answers of true, false, true leave success at false, yet the
                // remaining buckets are still synced.
                success &= synced;
                gate.Knock();
            });
        }
    }

    // An older form of the answer is not compressed and has the groups at its top level.
    private static Hashtable ReadPayload(Hashtable answer, string bucket)
    {
        // With no text under the bucket's name the answer itself is the payload, so an empty
        // answer gives an empty payload.
        if (answer[bucket] is not string { Length: > 0 } compressed)
            return answer;

        try
        {
            // JSON that parses to null becomes an empty table. Only a FormatException is turned
            // into empty data below; other exceptions reach the caller.
            return CompressionHelper.Decompress(compressed).FromJSONString() ?? [];
        }
        catch (FormatException)
        {
            KVLog.W(LogCat.UserSettings, "Cannot decompress data for bucket {0}. Empty data will be used", bucket);
            return [];
        }
    }

    /// <summary>
    /// A record may be JSON text or an already nested table; a missing one, or one of another type,
    /// gives null.
    /// </summary>
    private static Hashtable? RecordIn(Hashtable payload, string name) =>
        payload[name] is string json ? json.FromJSONString() : payload[name] as Hashtable;

    private void SyncBucket(string bucket, SyncSettingsState state, Action<bool> onFinished)
    {
        // One remote group is enough to make the whole bucket remote.
        var isRemote = GroupsOf(bucket).Any(group => group.Info.IsRemote);
        if (!isRemote)
        {
            // A bucket kept only on the device has nothing to compare with, so a complete sync
            // leaves it alone and reports success.
            if (state == SyncSettingsState.SaveOnly)
                SaveDeviceSettings(updateDirty: true, bucket);

            onFinished(true);
        }
        else if (state == SyncSettingsState.SaveOnly)
        {
            SaveRemoteSettings(bucket, onFinished);
        }
        else
        {
            provider.Service.Pull(bucket, (pulled, answer, _) =>
            {
                // A failed complete sync aborts start-up, which a push that will be tried again does not deserve.
                if (pulled)
                    Reconcile(bucket, ReadPayload(answer ?? [], bucket), () => onFinished(true));
                else
                    onFinished(false);
            });
        }
    }

    /// <summary>
    /// Compares save counts. With 5 here and 3 on the backend, the local bucket is pushed; with 5
    /// and 5 nothing is written; with 5 and 7 the backend's count and groups replace the local
    /// ones.
    /// </summary>
    private void Reconcile(string bucket, Hashtable payload, Action onFinished)
    {
        var local = metaDatas[bucket];
        var remote = Hashable.CreateOrNull<UserSettingsMetaData>(RecordIn(payload, local.Name), dataOnly: true);
        // IsOlderThen is false for a null record, so a payload without metadata sends the local
        // settings up. It is true for equal counts, which is why the equal case is sorted out
        // below.
        if (!local.IsOlderThen(remote))
        {
            KVLog.L(LogCat.UserSettings, "Local settings newer, updating to remote settings.");
            SaveRemoteSettings(bucket, _ => onFinished());
            return;
        }

        if (remote.Nounce == local.Nounce)
        {
            KVLog.L(LogCat.UserSettings, "Remote settings in sync, no actions taken.");
        }
        else
        {
            KVLog.L(LogCat.UserSettings, "Remote settings newer, updating to local settings.");
            local.CopyFrom(remote);
            foreach (var group in GroupsOf(bucket))
                group.Deserialize(RecordIn(payload, group.Name));

            MarkDirty(bucket);
            SaveDeviceSettings(updateDirty: true, bucket);
        }

        onFinished();
    }
}
