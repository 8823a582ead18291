using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorrel.Testing;

/// <summary>
/// The network namespaces that tests make of this machine, each a machine's network of its own. A thread that enters one makes its
/// sockets there: they reach what that namespace reaches and nothing else. Making one, and entering it, needs root.
/// </summary>
public static partial class NetworkNamespaces
{
    private const int NetworkNamespace = 0x40000000;

    /// <summary>Runs the system's <c>ip</c> with those arguments, and throws with its complaint when it fails.</summary>
    public static void Ip(params string[] arguments)
    {
        var start = new ProcessStartInfo("ip", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var ip = Process.Start(start)!;
        var complaint = ip.StandardError.ReadToEnd();
        ip.WaitForExit();
        if (ip.ExitCode != 0)
        {
            throw new InvalidOperationException($"ip {string.Join(' ', arguments)} failed: {complaint}");
        }
    }

    /// <summary>Puts the calling thread in the namespace of that name, which <c>ip netns add</c> made.</summary>
    public static void Enter(string name)
    {
        using var handle = File.OpenHandle($"/run/netns/{name}");
        if (SetNamespace((int)handle.DangerousGetHandle(), NetworkNamespace) != 0)
        {
            throw new InvalidOperationException($"Cannot enter {name}: error {Marshal.GetLastPInvokeError()}");
        }
    }

    [LibraryImport("libc", EntryPoint = "setns", SetLastError = true)]
    private static partial int SetNamespace(int file, int kind);
}
