namespace Quorrel.Launch;

internal static class PawnsBindings
{
    public static void BindProviders(BucketBuilder builder)
    {
        // TODO(pawns): bind IPawnStatesProvider to PawnStatesProvider (unique: false)
    }
}
