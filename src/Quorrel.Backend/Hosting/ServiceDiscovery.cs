/*
 * Finds the assembly's concrete types marked BackendServiceAttribute once, by reflection, and
 * registers each as a singleton under its own type and its roles.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Quorrel.Backend.Hosting;

internal static class ServiceDiscovery
{
    /// <summary>
    /// Sorted because GetTypes promises no order, and a role's services resolve in the order they
    /// were registered.
    /// </summary>
    private static readonly Type[] Discovered =
    [
        .. typeof(ServiceDiscovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsDefined(typeof(BackendServiceAttribute), inherit: true))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    public static IEnumerable<Type> Features => Discovered.Where(type => type.IsSubclassOf(typeof(BackendFeature)));

    public static void AddDiscoveredServices(this IServiceCollection services)
    {
        services.AddSingleton(typeof(All<>));
        foreach (var type in Discovered)
        {
            services.AddSingleton(type);
            foreach (var role in RolesOf(type))
            {
                // Forwards to the type's own registration, so that its roles share one instance.
                services.AddSingleton(role, provider => provider.GetRequiredService(type));
            }
        }
    }

    private static IEnumerable<Type> RolesOf(Type type)
    {
        // Leaves out interfaces of other assemblies, such as IDisposable.
        var interfaces = type.GetInterfaces().Where(role => role.Assembly == type.Assembly);
        return type.IsSubclassOf(typeof(BackendFeature)) ? interfaces.Append(typeof(BackendFeature)) : interfaces;
    }
}
