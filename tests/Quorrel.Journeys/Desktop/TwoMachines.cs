using System.Security.Cryptography;
using static Quorrel.Testing.NetworkNamespaces;

namespace Quorrel.Journeys;

/// <summary>
/// Two machines on a network of their own, made of this one: two network namespaces joined by a pair of virtual interfaces, one
/// address on each end and no route anywhere else, so that what the host and its friends say to each other crosses a link as it
/// would between two computers, and nothing reaches or leaves any other network. Making them needs root, as a capture does.
/// </summary>
internal sealed class TwoMachines : IDisposable
{
    public const string HostAddress = "10.77.1.1";
    public const string FriendsAddress = "10.77.1.2";

    public TwoMachines()
    {
        // Names of their own, so that test hosts side by side each have theirs; an interface's name takes 15 characters at most.
        var own = RandomNumberGenerator.GetHexString(6, lowercase: true);
        (Host, Friends) = ($"quorrel-host-{own}", $"quorrel-friends-{own}");
        var (hostEnd, friendsEnd) = ($"qh{own}", $"qf{own}");
        try
        {
            Ip("netns", "add", Host);
            Ip("netns", "add", Friends);
            Ip("link", "add", hostEnd, "type", "veth", "peer", "name", friendsEnd);
            foreach (var (machine, end, address) in new[] { (Host, hostEnd, HostAddress), (Friends, friendsEnd, FriendsAddress) })
            {
                Ip("link", "set", end, "netns", machine);
                Ip("-n", machine, "addr", "add", $"{address}/24", "dev", end);
                Ip("-n", machine, "link", "set", end, "up");
                Ip("-n", machine, "link", "set", "lo", "up");
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The host's namespace, by name.</summary>
    public string Host { get; }

    /// <summary>The namespace where the friends' games run, by name.</summary>
    public string Friends { get; }

    /// <summary>Makes something on a thread of the friends' machine: a socket that it opens belongs to that machine's network.</summary>
    public T OnFriends<T>(Func<T> make)
    {
        T made = default!;
        Exception? problem = null;
        var thread = new Thread(() =>
        {
            try
            {
                NetworkNamespaces.Enter(Friends);
                made = make();
            }
            catch (Exception caught)
            {
                problem = caught;
            }
        });
        thread.Start();
        thread.Join();
        return problem is null ? made : throw new InvalidOperationException("It could not be made on the friends' machine.", problem);
    }

    /// <summary>Deleting a namespace takes its end of the link with it, and the other end goes with its pair.</summary>
    public void Dispose()
    {
        foreach (var machine in new[] { Host, Friends })
        {
            if (File.Exists($"/run/netns/{machine}"))
            {
                Ip("netns", "delete", machine);
            }
        }
    }
}
