namespace Quorrel.Missions;

/// <summary>Turns the atoms that features publish into mission atoms; it has no operations of its own.</summary>
public interface IAtomTriggerService : IService;

/// <summary>Stamps each published atom with the standing metas and the server's time and hands it to the missions at once.</summary>
public sealed class AtomTrigger : IAtomTriggerService
{
    private readonly ServiceBridge<IAtomMetaRepositoryService> atomMetaRepository;

    [InjectionPoint]
    public AtomTrigger(ServiceBridge<ISignalBus> signalBus, ServiceBridge<IAtomMetaRepositoryService> atomMetaRepository)
    {
        this.atomMetaRepository = atomMetaRepository;
        _ = atomMetaRepository.Service;
        signalBus.Service.Subscribe<TriggerAtomSignal>(OnAtomTriggered);
    }

    public void OnAtomTriggered(TriggerAtomSignal signal) => TriggerAtom(signal.Atom, signal.Metas);

    public void TriggerAtom(string atomUid, Dictionary<string, string>? signalMetas) =>
        MissionsManager.ProcessNewAtoms([GetAtom(atomUid, signalMetas)], false);

    public QAtom GetAtom(string atomUid, Dictionary<string, string>? signalMetas)
    {
        var metas = GetMergedMetas(signalMetas, out var duplicated);
        LogDuplicatedMetas(duplicated);
        return QAtom.Create(null, atomUid, metas, -1, null);
    }

    /// <summary>The signal's metas before the standing ones; a key in both keeps the signal's value.</summary>
    public Dictionary<string, string> GetMergedMetas(Dictionary<string, string>? signalMetas, out Dictionary<string, List<string>> duplicatedMetas)
    {
        duplicatedMetas = [];
        if (signalMetas is null)
            return new Dictionary<string, string>(atomMetaRepository.Service.GetMetas());

        var groups = signalMetas.Concat(atomMetaRepository.Service.GetMetas()).GroupBy(meta => meta.Key).ToList();
        foreach (var group in groups.Where(group => group.Count() > 1))
            duplicatedMetas[group.Key] = [.. group.Select(meta => meta.Value)];

        return groups.ToDictionary(group => group.Key, group => group.First().Value);
    }

    public void LogDuplicatedMetas(Dictionary<string, List<string>> duplicatedMetas)
    {
        foreach (var (key, values) in duplicatedMetas)
            KVLog.E(LogCat.Missions, "AtomTrigger: duplicated meta {0}", $"{key} [{string.Join(", ", values)}]");
    }
}
