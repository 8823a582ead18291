/*
 * Turns the program's arguments into a checked LaunchOptions and hands it to the start callback,
 * whose result becomes the exit code. Run parses the arguments against the static options, and the
 * command's action then calls Read, which tests the values one by one and against each other.
 * Whatever is refused, by the parser or by Require, leaves as a StartupException with a one-line
 * message, so the launcher only gets combinations that have passed these checks.
 */
using System.CommandLine;
using System.Net;
using Quorrel.Backend.Lobby;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Desktop;

/// <summary>
/// Connect is null for a game on its own backend. Listen is filled in even without Serve, and
/// Fingerprint is set only beside an https Connect.
/// </summary>
internal sealed record LaunchOptions(
    string DataFolder, bool Serve, IPEndPoint Listen, string? Connect, string? Fingerprint, DrawingPath Drawing, string? DeepLink,
    PlayerShare OlderLobby);

internal static class CommandLine
{
    private const int ServePort = 7350;

    /// <summary>
    /// Each option is both part of the command and the key by which Read asks for its value, so a
    /// new one must also be added to the command in Run.
    /// </summary>
    private static readonly Option<string> Data = new("--data")
    {
        HelpName = "DIR",
        Description = "Where accounts, settings and logs are kept.",
    };
    private static readonly Option<bool> Serve = new("--serve") { Description = "Run the backend alone, with no window." };

    private static readonly Option<string> Listen = new("--listen")
    {
        HelpName = "ADDRESS:PORT",
        Description = $"Where --serve listens (default 127.0.0.1:{ServePort}). Use 0.0.0.0 to let other machines in: then the host "
            + "speaks only TLS, with a key of its own that it keeps in its data folder, and prints that key's fingerprint.",
    };

    private static readonly Option<string> Connect = new("--connect")
    {
        HelpName = "URL",
        Description = "Play on that backend, not on a local one. An https address is checked by the host's fingerprint: the one given "
            + "with --fingerprint, or else the one it shows the first time, which this game then keeps and holds it to.",
    };

    private static readonly Option<string> Fingerprint = new("--fingerprint")
    {
        HelpName = "SHA256",
        Description = "With an https --connect: the fingerprint that the host printed when it started.",
    };
    private static readonly Option<string> OlderLobby = new("--older-lobby")
    {
        HelpName = "WHO",
        Description = "Who the backend puts in the older lobby and its older match: nobody (the default), everyone, or a share such as 25%; or a share for each group of the feature's list, such as beta=50%,new=everyone, for the players whom every group takes in.",
    };
    private static readonly Option<bool> Software = new("--software") { Description = "Draw without OpenGL." };

    private static readonly Option<bool> OpenGl = new("--opengl")
    {
        Description = "Draw with OpenGL even where its driver draws with the processor, which costs more than --software.",
    };
    private static readonly Argument<string> Link = new("link") { Arity = ArgumentArity.ZeroOrOne, Description = "A deep link to open." };

    public static Task<int> Run(string[] args, Func<LaunchOptions, Task<int>> start)
    {
        var command = new RootCommand("Quorrel: Vevodiziv and Ludo, online or against bots.")
        {
            Data,
            Serve,
            Listen,
            Connect,
            Fingerprint,
            OlderLobby,
            Software,
            OpenGl,
            Link,
        };
        // Read runs inside the action, so --help prints its text without checking values or
        // starting anything.
        command.SetAction((parsed, _) => start(Read(parsed)));

        var result = command.Parse(args);
        // Only the first parse error is reported. With the default exception handler off, a
        // StartupException from Read or from start reaches the caller of Run.
        return result.Errors is [var error, ..]
            ? throw new StartupException($"{error.Message} Try --help.")
            // The launcher turns Ctrl+C and a request to terminate into an orderly quit of its own.
            : result.InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static LaunchOptions Read(ParseResult parsed)
    {
        var (serve, listen, connect, link) =
            (parsed.GetValue(Serve), parsed.GetValue(Listen), parsed.GetValue(Connect), parsed.GetValue(Link));
        // A word that matches no option lands in the link argument: a mistyped "--sofware" has no
        // colon, and "--x:y" starts with a dash, so both are refused.
        Require(link is null || link.Contains(':') && !link.StartsWith('-'), $"'{link}' is neither an option nor a link. Try --help.");
        Require(serve || listen is null, "--listen goes with --serve.");
        Require(!parsed.GetValue(Software) || !parsed.GetValue(OpenGl), "--software and --opengl do not go together.");
        Require(!serve || connect is null, "--serve and --connect do not go together.");
        Require(
            connect is null || Uri.TryCreate(connect, UriKind.Absolute, out var url) && url.Scheme is "http" or "https",
            $"--connect takes an http or https address, not '{connect}'.");
        var olderLobby = parsed.GetValue(OlderLobby);
        Require(olderLobby is null || connect is null, "--older-lobby is for a backend of this game's own, not with --connect.");
        // Parse gives null for text it cannot read, which the next check turns into a complaint.
        var share = olderLobby is null ? PlayerShare.Nobody : PlayerShare.Parse(olderLobby);
        Require(share is not null, $"--older-lobby takes nobody, everyone, a share such as 25%, or groups with a share each such as beta=50%,new=everyone, not '{olderLobby}'.");
        var fingerprint = parsed.GetValue(Fingerprint);
        // Without --connect the comparison yields null, not true, so a lone --fingerprint is
        // refused too.
        Require(fingerprint is null || connect?.StartsWith("https:", StringComparison.OrdinalIgnoreCase) == true, "--fingerprint goes with an https --connect.");
        Require(fingerprint is null || HostFingerprint.Parse(fingerprint) is not null, $"--fingerprint takes the 64 hex digits that the host printed, not '{fingerprint}'.");
        Require(IPEndPoint.TryParse(listen ?? $"127.0.0.1:{ServePort}", out var address), $"--listen takes ADDRESS:PORT, not '{listen}'.");

        // DoNotVerify returns the path even when the folder does not exist yet; otherwise it would
        // come back empty and the data folder would become relative to the working directory.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var dataFolder = parsed.GetValue(Data) ?? Path.Combine(userData, "Quorrel");
        var drawing = parsed.GetValue(Software) ? DrawingPath.Software : parsed.GetValue(OpenGl) ? DrawingPath.OpenGl : DrawingPath.Auto;
        return new LaunchOptions(dataFolder, serve, address!, connect, HostFingerprint.Parse(fingerprint), drawing, link, share!.Value);
    }

    /// <summary>
    /// The compiler does not learn from this check that a value is not null, hence the "!" on
    /// address and share in Read.
    /// </summary>
    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new StartupException(complaint);
        }
    }
}
