/*
 * Matches pawn views with pawn models by pawn id and has each view's state controller take up its
 * model's square. No view is moved unless both sides have pawns and their numbers agree.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Pawns;

namespace Quorrel.Match;

public interface IPawnsPositionSync : IService
{
    void RepositionAllPawns();
}

/// <summary>Puts every pawn view back on the square that the match model gives its pawn.</summary>
public sealed class PawnsPositionSync : IPawnsPositionSync
{
    private readonly IPawnsProvider pawnsProvider = ActiveContainer.Get<IPawnsProvider>();
    private readonly IPawnInstancesProvider instancesProvider = ActiveContainer.Get<IPawnInstancesProvider>();

    public void RepositionAllPawns()
    {
        var models = pawnsProvider.GetAllPawns();
        var instances = instancesProvider.GetInstances();
        // An empty side is passed over silently, without the warning that unequal numbers give.
        if (models.Count == 0 || instances.Count == 0)
        {
            return;
        }

        if (models.Count != instances.Count)
        {
            VevodizivLogger.Vevodiziv.Warning("Number of pawn models ({0}) and instances ({1}) are not equal", models.Count, instances.Count);
            return;
        }

        foreach (var instance in instances)
        {
            var pawn = instance.PawnStatesController.Pawn;
            // Equal numbers do not prove equal ids, so a view without a model throws. Views
            // earlier in the list have been moved by then.
            var model = models.Find(model => model.PawnId.Equals(pawn.PawnId))
                ?? throw new InvalidOperationException(string.Format("SquareId not found for pawn {0}", pawn));
            instance.PawnStatesController.SyncPosition(model.SquareId);
        }
    }
}
