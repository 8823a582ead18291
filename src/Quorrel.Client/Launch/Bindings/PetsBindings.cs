/*
 * Binds PetsRxDataBase to its interface in the caller's builder.
 */
namespace Quorrel.Launch;

internal static class PetsBindings
{
    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<Quorrel.Pets.IPetsRxDataBase, Quorrel.Pets.PetsRxDataBase>();
    }
}
