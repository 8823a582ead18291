namespace Quorrel.Fx;

public sealed class AnimationSequencesAsset : BaseAsset
{
    public List<AnimationSequenceDefinition> Sequences { get; init; } = [];
}

public sealed class AnimationSequenceDefinition
{
    public string SequenceName { get; init; } = "New Sequence";

    /// <summary>A template with an <see cref="AnimationSequence"/> on its root.</summary>
    public required Template Director { get; init; }
}
