/*
 * Maps lowercase keys to lists of file names and turns a key and an index into a path for
 * AudioManager. Subclasses fill the map with AddToBank. Playing then goes through
 * GetSoundResourcePath, with a given index for BankShout and a random one for BankLoadShout. No
 * clip is held here, so BankGetClips is empty and CleanupBank only forgets the names.
 */
namespace Quorrel.Fx;

/// <summary>A bank of packaged sound files, named in code and loaded for each play.</summary>
public abstract class ShouterBankFromResources : ShouterBank
{
    private readonly Dictionary<string, List<string>> soundBank = [];

    /// <summary>Whether the files lie in the game's folder, not the common one.</summary>
    public abstract bool IsGameBank();

    public override int GetNumClipsForShout(string key) => soundBank.GetValueOrDefault(key)?.Count ?? 0;

    protected void AddToBank(Enum key, IEnumerable<string> resources, string prefix = "") => AddToBank(ShouterKey.Of(key), resources, prefix);

    protected void AddToBank(string key, IEnumerable<string> resources, string prefix = "")
    {
        // Keys are stored in lower case but looked up as given, so lookups need a lowercase key.
        // Adding to a key again appends, and earlier indexes stay valid.
        soundBank.TryAdd(Lower(key), []);
        soundBank[Lower(key)].AddRange(resources.Select(resource => prefix + resource));
    }

    protected virtual string GetSoundResourcePathRandom(string key) => GetSoundResourcePath(key, RandomIndex(key));

    /// <summary>
    /// An unknown key or an index outside the list gives "", which the manager's loading methods
    /// answer with null.
    /// </summary>
    protected virtual string GetSoundResourcePath(string key, int index) =>
        soundBank.GetValueOrDefault(key)?.ElementAtOrDefault(index) is { } name ? AudioManager.Instance.GetSoundPath(name, !IsGameBank()) : "";

    protected override bool InitBank() => true;

    protected override void CleanupBank() => soundBank.Clear();

    protected override string[] GetBankKeys() => [.. soundBank.Keys];

    protected override List<AudioClip> BankGetClips() => [];

    protected override AudioSource? BankLoadShout(string key, bool loop) =>
        AudioManager.Instance.LoadSoundAbs(GetSoundResourcePathRandom(key), loop);

    protected override AudioSource? BankShout(string key, int index, bool fadeInOut, float volume)
    {
        var (name, common) = AudioManager.ParseSoundKey(GetSoundResourcePath(key, index));
        return fadeInOut
            ? AudioManager.Instance.PlaySoundFadeIn(name, common, volume, fadeOut: true)
            : AudioManager.Instance.PlaySound(name, common, volume);
    }

    protected override AudioSource? BankShoutLoop(string key, float volume)
    {
        // A loop has no destruction timer, so the returned source lasts until something else
        // destroys it.
        var source = BankLoadShout(key, loop: true);
        AudioManager.Instance.PlaySound(source, volume);
        return source;
    }
}
