using Newtonsoft.Json;

namespace Quorrel.Inventory;

/// <summary>
/// The record that the device keeps of the things a player has seen and equipped, as JSON under one key of the preferences: read
/// when its provider is made, written whole after a change. Nothing stored under the key means the provider's first load.
/// </summary>
internal sealed class UsedMarks<T>(string prefsKey) where T : class, new()
{
    public T Load(out bool firstLoad)
    {
        var stored = PreferenceStore.GetString(prefsKey);
        firstLoad = stored.Length == 0;
        return (firstLoad ? null : JsonConvert.DeserializeObject<T>(stored)) ?? new();
    }

    public void Save(T record)
    {
        var json = JsonConvert.SerializeObject(record);
        if (json.Length > 0)
        {
            PreferenceStore.SetString(prefsKey, json);
        }
    }

    /// <summary>Waits for both checks, started together, then tells of what is unseen and then of what was never equipped.</summary>
    public async FrameTask PublishBoth<TUnseen, TNeverEquipped>(ISignalBus signalBus, FrameTask<bool> unseen, FrameTask<bool> neverEquipped)
        where TUnseen : Signal, new()
        where TNeverEquipped : Signal, new()
    {
        await FrameTask.WhenAll(unseen, neverEquipped);
        if (await unseen)
        {
            signalBus.Publish(new TUnseen());
        }

        if (await neverEquipped)
        {
            signalBus.Publish(new TNeverEquipped());
        }
    }
}
