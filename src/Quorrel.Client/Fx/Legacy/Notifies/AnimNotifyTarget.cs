namespace Quorrel.Fx;

public enum ElectionType
{
    All = 0,
    Random = 1,
    Sequence = 2,
}

[Serializable]
public class AnimNotifyTargetNotifyData
{
    /// <summary>Tags, separated by commas, of the notifies acted on.</summary>
    public string? TargetTags;
    public ElectionType Election = ElectionType.All;
}

/// <summary>A notify that acts on other notifies of kind <typeparamref name="T"/>, chosen by tag.</summary>
public abstract class AnimNotifyTarget<T> : AnimNotify where T : AnimNotify
{
    public AnimNotifyTargetNotifyData TargetData = new();
    private string[]? targetTags;

    // Not reset with the notify, so a sequence goes on where it stopped.
    private int index;

    public override bool CanTrigger(string? name)
    {
        if (!base.CanTrigger(name))
            return false;
        targetTags = SplitTags(TargetData.TargetTags);
        return targetTags is { Length: > 0 };
    }

    protected override void OnTiggerNotify()
    {
        // A chain or a trigger can run this before any event passed CanTrigger.
        targetTags ??= SplitTags(TargetData.TargetTags);
        if (targetTags is not { Length: > 0 } tags)
            return;
        switch (TargetData.Election)
        {
            case ElectionType.Random:
                TriggerTag(tags[Rng.Range(0, tags.Length)]);
                break;
            case ElectionType.Sequence:
                TriggerTag(tags[((index % tags.Length) + tags.Length) % tags.Length]);
                index++;
                break;
            default:
                foreach (var tag in tags)
                    TriggerTag(tag);
                break;
        }
    }

    private void TriggerTag(string tag)
    {
        if (tag.Length == 0)
            return;
        var targets = AnimEventManager?.FindNotifies<T>(tag);
        if (targets is not { Count: > 0 })
        {
            Log(string.Format("No notify was found with tag {0}", tag));
            return;
        }

        foreach (var target in targets)
            TriggerOnTarget(target);
    }

    protected abstract void TriggerOnTarget(T target);
}
