namespace Quorrel.Engine;

/// <summary>One state machine of an <see cref="Animator"/>. It begins in the first state given.</summary>
public sealed class AnimatorLayer
{
    internal List<AnimatorState> States { get; } = [];
    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>A state without a clip changes nothing, and is at its end at once.</summary>
    public AnimatorLayer State(string name, AnimationClip? clip = null, IAnimatorStateListener? listener = null)
    {
        States.Add(new AnimatorState(name, clip ?? new AnimationClip(name), listener));
        return this;
    }

    /// <summary>A state named after its clip.</summary>
    public AnimatorLayer State(AnimationClip clip) => State(clip.Name, clip);

    /// <summary>A way between two states already given. The first that is open is taken.</summary>
    /// <param name="from">Null for any other state.</param>
    /// <param name="when">A bool that must be on, or a trigger that must be set and is used up.</param>
    /// <param name="unless">A bool that must be off.</param>
    /// <param name="atEnd">Waits for the end of the clip, or of its present loop.</param>
    public AnimatorLayer Go(string? from, string to, string? when = null, string? unless = null, bool atEnd = false)
    {
        Transitions.Add(new AnimatorTransition(from is null ? null : Named(from), Named(to), when, unless, atEnd));
        return this;
    }

    internal AnimatorState? Find(string name) => States.Find(state => state.Name == name);

    private AnimatorState Named(string name) => Find(name) ?? throw new ArgumentException($"There is no state '{name}' yet.", nameof(name));
}

/// <summary>Hears an animator enter and leave the state that it was given to.</summary>
public interface IAnimatorStateListener
{
    void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);

    void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);
}

/// <param name="NormalizedTime">In lengths of the clip; it goes on past 1.</param>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime);

internal sealed record AnimatorState(string Name, AnimationClip Clip, IAnimatorStateListener? Listener);

internal sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, string? When, string? Unless, bool AtEnd);
