/*
 * Turns progress values into shouts. OnAwake counts the clips under the progress key once, so the
 * bank must be registered by then, and ShoutStep uses that count to choose between the step's own
 * clip and a shout without an index.
 */
namespace Quorrel.Fx;

/// <summary>Sounds each step of some progress, with that step's own clip when the bank has one for every step.</summary>
public class ProgressSoundPlayer : Node
{
    internal ProgressSFXKeys progressShouterKey = default;
    internal ProgressSFXKeys progressCompletionShouterKey = default;
    internal int maxValue = 0;
    internal bool playSoundOnProgress0 = false;
    internal bool playSoundOnCompletion = false;
    internal float progressSoundDelay = 0;

    private int numProgressSounds;
    private IShouter? shouter;

    public void SetProgress(int progress)
    {
        // Plays at once, without the delay, and skips the completion sound even if maxValue is 0.
        if (progress == 0 && playSoundOnProgress0)
        {
            shouter?.Shout(progressShouterKey, index: 0);
            return;
        }

        if (progressSoundDelay > 0)
            this.WaitForSecondsAndExec(progressSoundDelay, () => ShoutStep(progress));
        else
            ShoutStep(progress);
        // Does not wait for progressSoundDelay, so with a delay it is requested before the last
        // step's sound.
        if (progress == maxValue && playSoundOnCompletion)
            shouter?.Shout(progressCompletionShouterKey);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        shouter = GameClient.Current?.Shouter;
        var key = ShouterKey.Of(progressShouterKey);
        numProgressSounds = shouter?.GetShouterBank(key)?.GetNumClipsForShout(key) ?? 0;
    }

    /// <summary>
    /// Steps count from 0, so a maxValue of 5 needs exactly 6 clips; with 5 or 7 no index is
    /// passed.
    /// </summary>
    private void ShoutStep(int progress) =>
        _ = numProgressSounds == maxValue + 1 ? shouter?.Shout(progressShouterKey, progress) : shouter?.Shout(progressShouterKey);
}
