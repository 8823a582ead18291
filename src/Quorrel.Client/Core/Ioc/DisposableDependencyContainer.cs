namespace KorvaneLib.IOC.Container;

/// <summary>A feature's container: active from its creation until it is disposed, together with the services it made.</summary>
public class DisposableDependencyContainer : DependencyContainer, IDisposable
{
    private readonly List<IDisposable> disposables = [];
    private DependencyContainer container = null!;
    private Action<IService>? onServiceInstantiatedCallback;
    private bool disposed;

    public override DependencyContainer Init(Bucket bucket, Action<IService>? onServiceInstantiated = null)
    {
        onServiceInstantiatedCallback = onServiceInstantiated;
        container = Create<DependencyContainer>(bucket, OnServiceInstantiated);
        Injector = container.Injector;
        Instancer = container.Instancer;
        Instantiator = container.Instantiator;
        ActiveContainer.Push(container);
        return Init();
    }

    public virtual void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            // By index: a service that is being disposed may still resolve, and so create, another.
            for (var i = 0; i < disposables.Count; i++)
            {
                disposables[i].Dispose();
            }
        }
        finally
        {
            disposables.Clear();
            ActiveContainer.Remove(container);
        }
    }

    protected override void OnServiceInstantiated(IService instance)
    {
        onServiceInstantiatedCallback?.Invoke(instance);
        if (instance is IDisposable disposable)
        {
            disposables.Add(disposable);
        }
    }
}
