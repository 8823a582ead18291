namespace Quorrel.Fx;

/// <summary>Plays a clip on its object's source whenever an animation raises its flag.</summary>
public sealed class AudioClipPlayer : SceneBehaviour
{
    internal AudioClip? audioClip = null;
    internal bool play;

    private AudioSource? audioSource;

    protected override void WhenCreated() => audioSource = GetComponent<AudioSource>();

    protected override void WhenStarted() => audioSource?.Clip = audioClip;

    protected override void EveryFrame()
    {
        if (audioSource == null || !play)
            return;
        play = false;
        audioSource.Play();
    }
}
