using System.Collections;
using Microsoft.Extensions.DependencyInjection;

namespace Quorrel.Backend.Hosting;

/// <summary>Every service and feature that implements an interface. Resolved on first use, so they may depend on their caller.</summary>
public sealed class All<T>(IServiceProvider services) : IEnumerable<T>
{
    public IEnumerator<T> GetEnumerator() => services.GetServices<T>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
