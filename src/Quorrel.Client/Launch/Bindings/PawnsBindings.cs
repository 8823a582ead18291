/*
 * Binds the pawn states provider to its interface with unique: false.
 */
using Quorrel.Pawns;

namespace Quorrel.Launch;

internal static class PawnsBindings
{
    public static void BindProviders(BucketBuilder builder)
    {
        builder.Add<IPawnStatesProvider, PawnStatesProvider>(unique: false);
    }
}
