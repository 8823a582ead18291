namespace Quorrel.Launch;

internal static class PetsBindings
{
    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(pets): bind IPetsRxDataBase to PetsRxDataBase
    }
}
