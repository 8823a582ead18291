using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Instancing;

public interface IInstantiator
{
    SceneObject Instantiate(
        Template? template, Transform? parent = null, Vector3? newPos = null, bool localPos = true, bool worldPositionStays = true);
}

/// <summary>A behaviour on a template's root that wants to know when its copy has been made and placed.</summary>
public interface ISpawnable
{
    void OnSpawned();
}

public sealed class Instantiator(IInjector injector) : IInstantiator
{
    public static Instantiator Create(IInjector? injector) =>
        new(injector ?? throw new ArgumentException("Can not create a DependencyInstantiator without a valid DependencyInjector!"));

    public SceneObject Instantiate(
        Template? template, Transform? parent = null, Vector3? newPos = null, bool localPos = true, bool worldPositionStays = true)
    {
        if (template == null)
        {
            throw new CanNotSpawnNullTemplate();
        }

        var copy = template.Instantiate();
        var transform = copy.Transform;
        if (parent != null)
        {
            var scale = transform.LocalScale;
            transform.SetParent(parent, worldPositionStays);
            transform.LocalScale = scale;
        }

        switch (newPos)
        {
            case { } position when localPos:
                transform.LocalPosition = position;
                break;
            case { } position:
                transform.Position = position;
                break;
        }

        foreach (var spawnable in copy.GetComponents<ISpawnable>())
        {
            spawnable.OnSpawned();
        }

        return injector.ResolveInjectionPoints(copy);
    }
}
