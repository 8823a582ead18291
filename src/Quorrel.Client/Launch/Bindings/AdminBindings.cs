namespace Quorrel.Launch;

internal static class AdminBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(admin): bind IAdminMenuService to DefaultAdminMenuService
    }
}
