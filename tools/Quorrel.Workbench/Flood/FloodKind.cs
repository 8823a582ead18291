using System.Collections.Concurrent;
using System.Reflection;

namespace Quorrel.Workbench;

/// <summary>
/// One way of flooding the backend: its name on the command line, what it does, how much of it and from how many addresses by
/// default, and the flood itself. A kind is a static field of <see cref="FloodCommand"/>, in a file of its own or beside others
/// of its sort: declaring it is all it takes to be offered, listed and run by <c>tools/flood</c>.
/// </summary>
/// <param name="Name">Its name on the command line.</param>
/// <param name="Description">What it does, in a sentence or two, for the command's help.</param>
/// <param name="Run">The flood, which goes on until the player is done (its token is cancelled) or until it has done all it does.</param>
internal sealed record FloodKind(string Name, string Description, Func<Flood, Task> Run)
{
    /// <summary>How many connections, lines, starts or accounts, unless <c>--count</c> says otherwise.</summary>
    public int Count { get; init; } = 5000;

    /// <summary>From how many loopback addresses the flood opens its accounts, unless <c>--addresses</c> says otherwise.</summary>
    public int Addresses { get; init; } = 1;

    /// <summary>
    /// Whether the flood says itself when it is under way (<see cref="Flood.UnderWay"/>), as one that first opens its accounts
    /// does; otherwise it is under way as soon as it starts.
    /// </summary>
    public bool SaysWhenUnderWay { get; init; }

    /// <summary>
    /// Whether the flood comes from many addresses of one IPv6 network (<see cref="FloodCommand.HomeNetwork"/>), which needs the
    /// backend and the flood on a machine whose loopback holds that network, as <c>tools/flood</c> makes it.
    /// </summary>
    public bool OverIPv6 { get; init; }

    /// <summary>
    /// The IPv6 networks that a kind <see cref="OverIPv6"/> comes from, written as <c>ip</c> takes them, when they are more than
    /// <see cref="FloodCommand.HomeNetwork"/>: a prefix shorter than 64 bits holds as many networks of 64 bits as it leaves bits.
    /// </summary>
    public string? Networks { get; init; }

    /// <summary>
    /// Whether the flood needs a host that speaks TLS, as one that listens beyond loopback does: <c>tools/flood</c> runs it on a
    /// machine of its own (a network namespace) with the backend listening on every address of it, and the flood and the player
    /// coming to 127.0.0.1 there.
    /// </summary>
    public bool OverTls { get; init; }

    /// <summary>
    /// For a flood of connections: holds that many from that many addresses until the token is cancelled, writing what it counted.
    /// A helper process (<c>--helper</c>) runs only this, for a flood that needs more connections than one process may open.
    /// </summary>
    public Func<string, int, int, ConcurrentDictionary<string, double>, CancellationToken, Task>? Hold { get; init; }

    /// <summary>What the flood counts once the player is done and the flood has ended, if anything.</summary>
    public Action<Flood>? Afterwards { get; init; }

    /// <summary>Every kind that <see cref="FloodCommand"/> declares, by name.</summary>
    public static IReadOnlyList<FloodKind> All { get; } = [.. typeof(FloodCommand)
        .GetFields(BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.FieldType == typeof(FloodKind))
        .Select(field => (FloodKind)field.GetValue(null)!)
        .OrderBy(kind => kind.Name, StringComparer.Ordinal)];
}

/// <summary>What a flood is given: the backend, the player's friend, how much to flood from how many addresses, where to write its figures.</summary>
/// <param name="UnderWay">Set by a kind that <see cref="FloodKind.SaysWhenUnderWay"/> once the player should come.</param>
/// <param name="Stop">Cancelled once the player is done.</param>
internal sealed record Flood(
    string Url, WireGuest Friend, int Amount, int Addresses, ConcurrentDictionary<string, double> Figures, TaskCompletionSource UnderWay,
    CancellationToken Stop);
