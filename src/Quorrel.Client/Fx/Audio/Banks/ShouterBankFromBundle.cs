/*
 * Serves clips from a loaded asset bundle. CreateOrNull finds the stored template by name and
 * builds a T around it, whose constructor links the two and reads the table. Init then resolves
 * the clip names of each key into audioCache, which the later lookups and playing rely on. When
 * the template is destroyed, the bank asks its owner to unregister it; CleanupBank empties the
 * cache and unloads the bundle.
 */
using Quorrel.Assets;

namespace Quorrel.Fx;

public interface IShouterBankFromBundle
{
    void OnBundleDestroyed();
}

/// <summary>A bank that comes and goes with a scene, made from a <see cref="ShouterBankBundle"/>.</summary>
public abstract class ShouterBankFromBundle<T> : ShouterBank, IShouterBankFromBundle where T : ShouterBankFromBundle<T>
{
    /// <summary>
    /// Filled by InitBank for each key from GetKeys; a key without clips holds an empty list. The
    /// order in a list is that of the table, and the index of a shout counts along it.
    /// </summary>
    private readonly Dictionary<string, List<AudioClip>> audioCache = [];

    protected ShouterBankFromBundle(ShouterBankBundle? bundle)
    {
        Bundle = bundle;
        // The link back lets the template report its destruction. The table is read here because
        // InitBank needs it.
        bundle?.Owner = this;
        bundle?.DeserializeBank();
    }

    public ShouterBankBundle? Bundle { get; }

    public List<AudioClip> ClipList { get; } = [];

    /// <summary>Looks in the addressable content first, then in the loaded asset bundles.</summary>
    public static async FrameTask<T?> CreateOrNull(string bankName)
    {
        var bundle = await LoadAddressable(bankName) ?? AssetBundleManager.LoadAssetBundle<ShouterBankBundle>(bankName);
        try
        {
            // T is built by reflection, so it needs a public constructor that accepts the bundle;
            // a failure is logged and gives null.
            return bundle == null ? null : (T?)Activator.CreateInstance(typeof(T), bundle);
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.Shouter, exception, "Failed to create ShouterBankBundle {0} with error: {1}", bankName, exception);
            return null;
        }
    }

    public static void CreateBanksFromBundleList(IEnumerable<BundleItem>? bundleList, Action<List<T>>? callback)
    {
        // The caller does not wait; the banks arrive through the callback. They are loaded one
        // after another, so they keep the order of the list, without those that failed. A null
        // list still leads to the callback, with no banks.
        CreateInTurn().Forget();

        async FrameTask CreateInTurn()
        {
            var banks = new List<T>();
            foreach (var item in bundleList ?? [])
            {
                if (await CreateOrNull(item.Name) is { } bank)
                    banks.Add(bank);
            }

            callback?.Invoke(banks);
        }
    }

    /// <summary>
    /// Owner is null before Init and after Cleanup, and then nothing happens.
    /// </summary>
    public virtual void OnBundleDestroyed() => Owner?.UnregisterBank(this);

    public override int GetNumClipsForShout(string key) => audioCache.GetValueOrDefault(key)?.Count ?? 0;

    public override string ToString() => $"<{Bundle?.Name}:{typeof(T).FullName}>";

    protected virtual AudioSource? GetSoundRandom(string key) => GetSound(key, RandomIndex(key));

    /// <summary>
    /// An unknown key or an index outside the list passes a null clip on to LoadSound.
    /// </summary>
    protected virtual AudioSource? GetSound(string key, int index) =>
        AudioManager.Instance.LoadSound(audioCache.GetValueOrDefault(key)?.ElementAtOrDefault(index));

    protected override bool InitBank()
    {
        if (Bundle == null)
        {
            KVLog.E(LogCat.Shouter, "Can not init bank from bundle if no bundle has been provided!");
            return false;
        }

        // One pattern turns away a missing bundle, a destroyed one and one without audios.
        if (Bundle.Bundle is not { IsDestroyed: false, Audios.Count: > 0 } content)
        {
            KVLog.W(LogCat.Shouter, "Can not init bank from bundle that has no audios!");
            return false;
        }

        // Names for which FindAudio gives null are dropped and the rest move up: in "a;missing;b",
        // index 1 is b.
        foreach (var key in GetKeys())
            audioCache[key] = [.. Bundle.GetBank(key).Select(content.FindAudio).OfType<AudioClip>()];
        ClipList.Clear();
        // A clip shared by several keys is listed once.
        ClipList.AddRange(audioCache.Values.SelectMany(clips => clips).Distinct());
        return true;
    }

    protected override void CleanupBank()
    {
        // Emptied before the unload, so that no lookup hands out a clip of an unloaded bundle.
        audioCache.Clear();
        if (Bundle != null && Bundle.Bundle != null)
            AssetBundleManager.UnLoadAssetBundleStatic(Bundle.Bundle, true);
    }

    protected override string[] GetBankKeys() => Bundle?.GetKeys() ?? [];

    protected override List<AudioClip> BankGetClips() => ClipList;

    protected override AudioSource? BankLoadShout(string key, bool loop)
    {
        var source = GetSoundRandom(key);
        source?.Loop = loop;
        return source;
    }

    protected override AudioSource? BankShout(string key, int index, bool fadeInOut, float volume) => fadeInOut
        ? AudioManager.Instance.PlaySoundFadeIn(GetSound(key, index), volume, fadeOut: true)
        : AudioManager.Instance.PlaySound(GetSound(key, index), volume);

    /// <summary>
    /// BankLoadShout picks a random clip and sets Loop on its source before that source is played.
    /// </summary>
    protected override AudioSource? BankShoutLoop(string key, float volume) =>
        AudioManager.Instance.PlaySound(BankLoadShout(key, loop: true), volume);

    private static async FrameTask<ShouterBankBundle?> LoadAddressable(string bankName)
    {
        // Only the first location is tried. No location, an asset that is no template or a
        // template without the component gives null, on which CreateOrNull turns to the asset
        // bundles.
        if (AddressableCatalogue.Locate([bankName], MergeMode.UseFirst, null) is not [var first, ..])
            return null;
        return await AddressableCatalogue.LoadAsync<object>(first) is Template template ? template.GetComponent<ShouterBankBundle>() : null;
    }
}
