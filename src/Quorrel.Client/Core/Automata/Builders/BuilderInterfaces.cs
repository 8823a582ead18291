namespace Korvane.SDK.GameFramework.Gameplay.StateMachines;

public interface IAtomBuilder
{
    IAtom Build();
}

public interface ITransitionBuilder
{
    /// <summary>The builder of the state that follows.</summary>
    IStateBuilder? Target { get; set; }

    ITransitionBuilder AddAtom(IAtomBuilder atom);

    ITransition Build();
}

public interface IStateBuilder
{
    IDataState Build();

    /// <summary>Answers the transition, not this builder.</summary>
    ITransitionBuilder AddTransition(ITransitionBuilder transition);

    IStateBuilder SetIsLoop(bool isLoop);
}
