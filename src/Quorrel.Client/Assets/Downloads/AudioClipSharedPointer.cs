/*
 * Ties an audio clip to its hash; destroying it skips a null clip.
 */
namespace Quorrel.Assets;

public sealed class AudioClipSharedPointer(AudioClip clip, string hash) : SharedPointer<AudioClip>(clip), IHashSharedPointer
{
    public string Hash { get; } = hash;

    public override long GetSize() => 0;

    protected override void Destroy() => Data?.Destroy();
}
