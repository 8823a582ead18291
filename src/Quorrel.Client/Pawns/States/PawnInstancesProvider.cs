/*
 * Keeps the match's pawns findable by id and in the order they were added, through a dictionary
 * and a list that Add fills together and Dispose empties together.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Pawns;

/// <summary>A pawn of the match: its view's object, its renderer and its controller.</summary>
public sealed record Instance(SceneObject SceneObject, Renderer Renderer, IPawnStatesController PawnStatesController);

public interface IPawnInstancesProvider : IService, IDisposable
{
    void Add(IPawnStatesController controller, SceneObject sceneObject, Renderer renderer);

    Instance GetInstance(IPawnId pawnId);

    /// <summary>In the order in which they were added.</summary>
    IReadOnlyList<Instance> GetInstances();
}

public sealed class PawnInstancesProvider : IPawnInstancesProvider
{
    private readonly Dictionary<string, Instance> byPawn = [];
    private readonly List<Instance> instances = [];

    public void Add(IPawnStatesController controller, SceneObject sceneObject, Renderer renderer)
    {
        var instance = new Instance(sceneObject, renderer, controller);
        // The id's text is the key, so the controller must already have its Pawn. A second Add for
        // the same id throws here, before the list is touched, which keeps both collections in
        // step.
        byPawn.Add(controller.Pawn.PawnId.ToString()!, instance);
        instances.Add(instance);
    }

    public Instance GetInstance(IPawnId pawnId) =>
        byPawn.GetValueOrDefault(pawnId.ToString()!) ?? throw new InvalidOperationException(string.Format("Missing pawn {0}", pawnId));

    /// <summary>
    /// Hands out the live list, so later additions show in it.
    /// </summary>
    public IReadOnlyList<Instance> GetInstances() => instances;

    public void Dispose()
    {
        byPawn.Clear();
        instances.Clear();
    }
}
