using Korvane.SDK.Tweening;

namespace Quorrel.Fx;

/// <summary>Plays a list of steps as one sequence. Each play first puts back what the play before it changed.</summary>
public class TweenSequencer : Actor
{
    internal readonly List<(SceneObject Target, PreStepAction Action)> targetObjectsList = [];
    internal readonly SerializableDictionary<SceneObject, PreStepAction> targetObjects = [];
    internal List<TweenData.SequenceStep> tweens = [];
    internal bool playOnAwake = false;
    internal bool addDelay = false;
    internal Vector2 randomDelayOnPlay = new(0, 1);
    internal bool loop = false;
    internal LoopKind loopType = LoopKind.Restart;
    internal int loopNum = Tween.Endless;

    private TweenSequence? sequence;
    private bool initialActiveSelf = true;

    public event Action? OnStartSequence;

    /// <summary>Raised for <see cref="Execute"/>, not for <see cref="ExecuteAsync"/>.</summary>
    public event Action? OnCompleteSequence;

    /// <summary>What becomes of a target's running tweens before a play.</summary>
    public enum PreStepAction
    {
        KillPreviousTweenAndComplete,
        KillPreviousTween,
        DoNothing,
    }

    public TweenSequencerAsset? SequencerAsset { get; set; }

    public bool IsPlaying { get; private set; }

    public TweenSequence Sequence => sequence ?? Initialize();

    public static TweenSequencer BindAssetToSceneObject(SceneObject target, TweenSequencerAsset asset)
    {
        var sequencer = target.AddChild($"[{asset.Name}]-TweenSequencer").Add(new TweenSequencer { SequencerAsset = asset });
        sequencer.CopyAssetValues();
        sequencer.tweens.ForEach(step => step.target = target.Transform);
        return sequencer;
    }

    /// <summary>Builds a new sequence, paused. The one it replaces is killed, which ends any wait for it.</summary>
    public TweenSequence Initialize()
    {
        sequence?.Kill();
        sequence = Tweens.Sequence().Paused().KeepAlive().OwnedBy(this).OnPlay(() => OnStartSequence?.Invoke());
        Build(sequence);
        return sequence;
    }

    public void ExecuteTween() => Execute();

    public void Execute(Action<bool>? onCompleted = null)
    {
        var play = Prepare();
        if (addDelay)
            play.WithDelay(Rng.Range(randomDelayOnPlay.X, randomDelayOnPlay.Y));
        play.OnComplete(() =>
        {
            OnCompleteSequence?.Invoke();
            onCompleted?.Invoke(true);
            Finish(play);
        }).Play();
    }

    /// <summary>Cancelling ends the wait and leaves the sequence playing.</summary>
    public async FrameTask ExecuteAsync(CancellationToken cancellation = default)
    {
        var play = Prepare();
        play.Play();
        await play.WaitForCompletionAsync(cancellation);
        Finish(play);
    }

    public void Stop()
    {
        IsPlaying = false;
        sequence?.Pause();
    }

    public void Kill(bool complete = false)
    {
        IsPlaying = false;
        if (sequence is { IsPlaying: true })
            sequence.Kill(complete);
    }

    /// <summary>Leaves the sequence paused at its start, ready for the next play.</summary>
    public void Restart() => ResetTransform();

    public void ResetTransform()
    {
        SceneObject.SetActive(initialActiveSelf);
        sequence?.Rewind();
    }

    /// <summary>The copies share the asset's actions, and have no targets.</summary>
    public void CopyAssetValues()
    {
        if (SequencerAsset == null)
            return;
        tweens = SequencerAsset.tweens.ConvertAll(step => new TweenData.SequenceStep
        {
            duration = step.duration,
            delay = step.delay,
            join = step.join,
            action = step.action,
            useAnimationCurve = step.useAnimationCurve,
            curve = step.curve,
        });
    }

    public void SaveAssetValues() => SequencerAsset?.tweens = [.. tweens];

    /// <summary>Brings the list of targets in line with the steps, after those were changed.</summary>
    public void UpdateTargetObjects()
    {
        var targeted = tweens.Select(step => step.GetTarget()).OfType<SceneObject>().ToList();
        foreach (var (target, action) in targetObjects)
            ListOnce(target, action);
        targetObjects.Clear();
        targetObjectsList.RemoveAll(listed => !targeted.Contains(listed.Target));
        targeted.ForEach(target => ListOnce(target, PreStepAction.KillPreviousTweenAndComplete));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (playOnAwake)
            Execute();
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (enabled)
            initialActiveSelf = SceneObject.ActiveSelf;
    }

    private void Build(TweenSequence steps)
    {
        foreach (var step in tweens)
        {
            if (step.GetCallback() is { } callback)
                steps.AppendCallback(callback);
            else if (step.join)
                steps.Join(step.GetTween());
            else
                steps.Append(step.GetTween());
        }

        if (loop)
            steps.WithLoops(loopNum, loopType);
    }

    private TweenSequence Prepare()
    {
        IsPlaying = true;
        foreach (var (target, action) in targetObjectsList.Where(listed => listed.Action != PreStepAction.DoNothing))
            Tweens.Kill(target, complete: action == PreStepAction.KillPreviousTweenAndComplete);
        ResetTransform();
        return Initialize();
    }

    /// <summary>The end of one play says nothing about a newer one.</summary>
    private void Finish(TweenSequence play) => IsPlaying &= play != sequence;

    private void ListOnce(SceneObject target, PreStepAction action)
    {
        if (!targetObjectsList.Exists(listed => listed.Target == target))
            targetObjectsList.Add((target, action));
    }
}
