using Quorrel.Application.DataProviders;

namespace Quorrel.Domain.GameFramework;

/// <summary>Resolves providers as they are needed, and remembers which were, so that only those are reset.</summary>
internal sealed class UsedProviders
{
    private readonly Dictionary<Type, IMatchDataProvider> used = [];

    public T Get<T>() where T : class, IMatchDataProvider => IfUsed<T>() ?? (T)(used[typeof(T)] = ActiveContainer.Get<T>());

    public T? IfUsed<T>() where T : class, IMatchDataProvider => (T?)used.GetValueOrDefault(typeof(T));
}
