/*
 * Binds the admin menu service to its default class.
 */
using Quorrel.Admin;

namespace Quorrel.Launch;

internal static class AdminBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IAdminMenuService, DefaultAdminMenuService>();
    }
}
