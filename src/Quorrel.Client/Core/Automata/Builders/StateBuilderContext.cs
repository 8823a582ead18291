/*
 * Keeps the entities of a build in frames, stacked so that scopes can nest. Builders read the top
 * frame through StateBuilder.Context, look a name up there and register what they create. A scope
 * pushes its frame when constructed and pops it on disposal, so scopes must close in the reverse
 * order of opening.
 */
using System.Diagnostics.CodeAnalysis;
using Korvane.SDK.GameFramework.Gameplay.StateMachines;

namespace KorvaneLib.States.Builder;

/// <summary>The entities built so far, by name. Registering a name twice is an error.</summary>
public sealed class StateBuilderContextFrame
{
    /// <summary>
    /// Each kind has its own table, so an atom, a transition and a state may share a name.
    /// </summary>
    private readonly Dictionary<string, IAtom> atoms = [];
    private readonly Dictionary<string, ITransition> transitions = [];
    private readonly Dictionary<string, IDataState> states = [];

    public bool TryGetAtom(string name, [NotNullWhen(true)] out IAtom? atom) => atoms.TryGetValue(name, out atom);

    public bool TryGetTransition(string name, [NotNullWhen(true)] out ITransition? transition) =>
        transitions.TryGetValue(name, out transition);

    public bool TryGetState(string name, [NotNullWhen(true)] out IDataState? state) => states.TryGetValue(name, out state);

    /// <summary>
    /// Add throws on a name that is already present, so builders look it up first.
    /// </summary>
    public void AddAtom(string name, IAtom atom) => atoms.Add(name, atom);

    public void AddTransition(string name, ITransition transition) => transitions.Add(name, transition);

    public void AddState(string name, IDataState state) => states.Add(name, state);
}

/// <summary>Keeps a frame open until it is disposed, so that the builds inside share their entities.</summary>
public sealed class StateBuilderContext : IDisposable
{
    private static readonly Stack<StateBuilderContextFrame> ContextFrames = [];
    private bool disposed;

    internal StateBuilderContext(StateBuilderContextFrame? frame) => Push(frame);

    internal static StateBuilderContextFrame? Top => ContextFrames.TryPeek(out var frame) ? frame : null;

    /// <summary>
    /// Without a frame this starts an empty one, which hides the entities of the outer frames until
    /// it is popped.
    /// </summary>
    public static void Push(StateBuilderContextFrame? frame = null) => ContextFrames.Push(frame ?? new StateBuilderContextFrame());

    public static void Pop() => ContextFrames.Pop();

    public void Dispose()
    {
        // A second Dispose must not pop again, or it would remove the frame of an enclosing scope.
        if (!disposed)
        {
            disposed = true;
            Pop();
        }
    }
}
