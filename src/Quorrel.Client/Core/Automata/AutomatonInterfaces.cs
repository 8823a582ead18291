namespace Korvane.SDK.GameFramework.Gameplay.StateMachines;

/// <summary>Marks the atoms, transitions and states of a data-driven automaton.</summary>
public interface IEntity;

public interface IAtom : IEntity, IEquatable<IAtom>
{
    string AtomName { get; }
}

public interface ITransition : IEntity
{
    ITransitionResult Eval(IReadOnlyList<IAtom> inputs, int index);
}

public interface ITransitionResult
{
    /// <summary>The state that follows; null when the transition did not fire.</summary>
    IDataState? DataState { get; }

    int NextIndex { get; }
}

public interface IDataState : IEntity
{
    string StateName { get; }

    /// <summary>Reads the inputs from <paramref name="index"/> on. A negative number of steps is no limit.</summary>
    IStateResult Run(IReadOnlyList<IAtom> inputs, int index = 0, int steps = -1);
}

public interface IStateResult;

public enum StateCompletion
{
    NotAccepted,
    Accepted,
    Rejected,

    /// <summary>The steps ran out before the input did.</summary>
    NoInputLeft,
}
