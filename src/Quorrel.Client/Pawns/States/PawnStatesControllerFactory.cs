/*
 * Resolves a pawn states controller from the active container and runs its Initialize with the
 * view's data before handing it to the caller.
 */
namespace Quorrel.Pawns;

public interface IPawnStatesControllerFactory : IService
{
    IPawnStatesController Create(PawnStatesControllerData data);
}

public sealed class PawnStatesControllerFactory : IPawnStatesControllerFactory
{
    public IPawnStatesController Create(PawnStatesControllerData data)
    {
        var controller = ActiveContainer.ResolveComponent<IPawnStatesController>();
        controller.Initialize(data);
        return controller;
    }
}
