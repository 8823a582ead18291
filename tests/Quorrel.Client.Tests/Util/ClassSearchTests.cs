using System.Runtime.Loader;
using Nimbrel.SDK.Reflect;

namespace Quorrel.Client.Tests.Util;

/// <summary>
/// The search for the classes of a kind reads which derive from which in the assemblies' metadata and loads only those that come
/// near: it must find exactly what loading and asking every class of the game's code finds.
/// </summary>
public sealed class ClassSearchTests
{
    public static TheoryData<Type> Kinds =>
    [
        // What the game looks for: its loaders, loggers, content modules, tutorial steps, the admin menu's pages, the native
        // plugins, the settings and the log profiles.
        typeof(Quorrel.Launch.ILoader),
        typeof(Quorrel.Core.ILogger),
        Type.GetType("Quorrel.Content.IContentModule, Quorrel.Content", throwOnError: true)!,
        typeof(Quorrel.Tutorial.ITutorialUIAction),
        typeof(Quorrel.Tutorial.ITutorialUICondition),
        typeof(Quorrel.Admin.IAdminMenuCategoryView),
        typeof(Quorrel.Support.INativePlugin),
        typeof(Quorrel.Data.IProjectSettings),
        typeof(Quorrel.Core.ILogProfileProvider),

        // Kinds reached through other assemblies' classes, through generic classes and interfaces, and constructed ones.
        typeof(SceneBehaviour),
        typeof(Component),
        typeof(KorvaneLib.IOC.Injection.IService),
        typeof(Quorrel.Net.IServerRequest<Korvane.SDK.Services.Feature.Items.Store.StoreCollections>),
        typeof(Quorrel.Net.IHttpClient<Quorrel.Net.IWebResponse>),
    ];

    [GameTheory]
    [MemberData(nameof(Kinds))]
    public void The_classes_of_a_kind_are_those_that_asking_every_class_finds(Type kind)
    {
        // Both look at the assemblies that the copy has loaded, and asking every class loads those that the classes name.
        var copy = AssemblyLoadContext.GetLoadContext(typeof(TypeHelpers).Assembly)!;
        foreach (var assembly in copy.Assemblies.ToList())
        {
            foreach (var reference in assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Quorrel.", StringComparison.Ordinal)))
                copy.LoadFromAssemblyName(reference);
        }

        var everyClass = copy.Assemblies
            .Where(assembly => assembly.GetName().Name!.StartsWith("Quorrel.", StringComparison.Ordinal))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && kind.IsAssignableFrom(type))
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal)
            .ToList();

        var found = TypeHelpers.FindClassesOfType(kind).Select(type => type.FullName).Order(StringComparer.Ordinal).ToList();

        Assert.NotEmpty(everyClass);
        Assert.Equal(everyClass, found);
    }
}
