using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Container;

public sealed class BucketBuilder
{
    private readonly Bucket bucket = new();

    /// <summary>Binds a class to a service. With <paramref name="unique"/> off it takes the place of an earlier binding.</summary>
    public BucketBuilder Add<TService, TServiceImp>(bool unique = true)
        where TService : class, IService
        where TServiceImp : class, TService =>
        Add(typeof(TService), typeof(TServiceImp), unique);

    public BucketBuilder Add(Type tService, Type tServiceImpl, bool unique = true)
    {
        if (!tService.IsInterface || !tService.IsService())
        {
            throw new NotAnInterface(tService);
        }

        if (tServiceImpl.IsInterface || !tService.IsAssignableFrom(tServiceImpl))
        {
            throw new NotAServiceImplementation(tService, tServiceImpl);
        }

        if (!bucket.Add(tService, tServiceImpl, unique))
        {
            var inUse = bucket.GetImplementations(tService, tServiceImpl).Second;
            throw new DuplicateServiceImplemenattion(tService, tServiceImpl, inUse);
        }

        return this;
    }

    public Bucket Create() => bucket;
}
