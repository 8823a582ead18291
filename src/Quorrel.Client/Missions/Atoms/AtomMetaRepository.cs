using System.Collections.ObjectModel;

namespace Quorrel.Missions;

/// <summary>The standing metas that every atom triggered on the client carries.</summary>
public interface IAtomMetaRepositoryService : IService
{
    IReadOnlyDictionary<string, string> GetMetas();
}

/// <summary>Last write wins, and nothing is ever removed.</summary>
public sealed class AtomMetaRepository : IAtomMetaRepositoryService
{
    private readonly Dictionary<string, string> metas = [];
    private readonly ReadOnlyDictionary<string, string> view;

    [InjectionPoint]
    public AtomMetaRepository(ServiceBridge<ISignalBus> signalBus)
    {
        view = new ReadOnlyDictionary<string, string>(metas);
        signalBus.Service.Subscribe<UpdateAtomMetaRepositorySignal>(AddOrUpdateMeta);
    }

    public IReadOnlyDictionary<string, string> GetMetas() => view;

    public void AddOrUpdateMeta(UpdateAtomMetaRepositorySignal signal) => metas[signal.key] = signal.value;
}
