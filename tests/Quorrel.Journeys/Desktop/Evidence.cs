using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Quorrel.Journeys;

/// <summary>
/// What a journey in the shipped window leaves behind when it fails, since its data folder goes with it: the screen as it last was
/// and the game's log, beside the tests' own files, and the log's last lines in the failure's message, so that a run that nobody
/// watched can still be read.
/// </summary>
internal static class Evidence
{
    private const int TailLength = 40;
    private const int LineLength = 400;

    /// <summary>The folder that a failed journey's files go to.</summary>
    public static string FolderOf(string journey) => Path.Combine(AppContext.BaseDirectory, "failures", journey);

    /// <summary>Walks the journey; if it fails, keeps what the player saw and what the game wrote, and says where.</summary>
    /// <param name="log">The game's log file, which may not exist yet.</param>
    /// <param name="game">The game's process, whose console a crash writes to.</param>
    public static void Kept(
        VirtualDisplay display, string log, ChildProcess game, Action walk, [CallerMemberName] string journey = "") =>
        Kept(display, log, game, () =>
        {
            walk();
            return true;
        }, journey);

    /// <summary>The same, for a walk that comes back with what a later part of the journey needs.</summary>
    public static T Kept<T>(
        VirtualDisplay display, string log, ChildProcess game, Func<T> walk, [CallerMemberName] string journey = "")
    {
        // What an earlier run left would pass for this run's.
        if (Directory.Exists(FolderOf(journey)))
        {
            Directory.Delete(FolderOf(journey), recursive: true);
        }

        try
        {
            return walk();
        }
        catch (Exception failure)
        {
            throw new XunitException($"{failure.Message}\n{Keep(journey, display, log, game)}", failure);
        }
    }

    private static string Keep(string journey, VirtualDisplay display, string log, ChildProcess game)
    {
        var folder = FolderOf(journey);
        Directory.CreateDirectory(folder);
        var said = new List<string>();
        try
        {
            var screen = Path.Combine(folder, "screen.png");
            display.SaveScreen(screen);
            said.Add($"The screen as it last was: {screen}");
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException)
        {
            said.Add($"The screen could not be saved: {failure.Message}");
        }

        if (File.Exists(log))
        {
            var kept = Path.Combine(folder, "game.log");
            var lines = ReadShared(log);
            File.WriteAllLines(kept, lines);
            said.Add($"The game's log, kept as {kept}, ends:");
            said.AddRange(Tail(lines));
        }
        else
        {
            said.Add("The game wrote no log.");
        }

        if (game.Lines.Count > 0)
        {
            said.Add("Its console ends:");
            said.AddRange(Tail([.. game.Lines]));
        }

        return string.Join('\n', said);
    }

    /// <summary>The game still has the file open for writing.</summary>
    private static string[] ReadShared(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static IEnumerable<string> Tail(string[] lines) =>
        lines.TakeLast(TailLength).Select(line => "  " + (line.Length > LineLength ? line[..LineLength] + "..." : line.TrimEnd('\r')));
}
