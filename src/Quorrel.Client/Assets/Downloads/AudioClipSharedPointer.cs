namespace Quorrel.Assets;

// TODO(assets): the hash by which the loaded content is found.
public sealed class AudioClipSharedPointer(AudioClip clip) : SharedPointer<AudioClip>(clip)
{
    public override long GetSize() => 0;

    protected override void Destroy() => Data?.Destroy();
}
