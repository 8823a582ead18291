using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorrel.Journeys;

/// <summary>A program that a test runs and listens to. The limits on waiting only turn a hang into a failure.</summary>
internal sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<string> lines = new();
    private readonly Process process;

    /// <param name="display">The X display that it may use; without one it has none.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
        : this(display, program, arguments, tutorial: false)
    {
    }

    /// <param name="tutorial">Whether a new guest meets the rookie tutorial, as in the shipped game, before the first match.</param>
    /// <param name="locale">The desktop's locale, as LC_ALL names it; the test's own unless given.</param>
    private ChildProcess(string? display, string program, string[] arguments, bool tutorial, string? locale = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (locale is not null)
        {
            start.Environment["LC_ALL"] = locale;
        }

        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = "none";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // A journey plays as a new guest who goes straight to a match, without the rookie tutorial, unless it walks the tutorial.
        if (!tutorial)
        {
            start.Environment["QUORREL_TUTORIAL"] = "0";
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += Record;
        process.ErrorDataReceived += Record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Lines => lines;

    public bool HasExited => process.HasExited;

    /// <summary>Runs one of our programs, which the build has put beside the tests.</summary>
    public static ChildProcess Ours(string? display, string project, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, project + ".dll"), .. arguments]);

    /// <summary>Runs one of our programs on a desktop of that locale, such as "de_AT.UTF-8".</summary>
    public static ChildProcess OursIn(string locale, string? display, string project, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, project + ".dll"), .. arguments], tutorial: false, locale);

    /// <summary>Runs one of our programs as it is shipped, where a new player is dealt the rookie tutorial.</summary>
    public static ChildProcess Shipped(string? display, string project, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, project + ".dll"), .. arguments], tutorial: true);

    /// <summary>
    /// Runs one of our programs as it is shipped on one of <see cref="TwoMachines"/>, in its network namespace: it reaches only what
    /// that machine reaches, and keeps its process id, since the namespace is entered before the program starts.
    /// </summary>
    public static ChildProcess ShippedOn(string machine, string? display, string project, params string[] arguments) =>
        new(display, "ip", ["netns", "exec", machine, "dotnet", Path.Combine(AppContext.BaseDirectory, project + ".dll"), .. arguments], tutorial: true);

    public string WaitForLine(Predicate<string> wanted)
    {
        RealTime.SpinUntil(() => lines.Any(wanted.Invoke) || process.HasExited, HangLimit);
        if (process.HasExited)
        {
            process.WaitForExit();
        }

        return lines.FirstOrDefault(wanted.Invoke)
            ?? throw new InvalidOperationException($"The line never came, only:\n{string.Join('\n', lines)}");
    }

    public int WaitForExit() => WaitForExit(HangLimit);

    /// <summary>For a program that works longer than <see cref="HangLimit"/> and prints as it goes.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        Assert.True(process.WaitForExit(limit), $"It never ended:\n{string.Join('\n', lines)}");

        // Only the form without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks it to end, and gives its exit code.</summary>
    public int Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        return WaitForExit();
    }

    /// <summary>Ends it at once, as kill -9 does: it has no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Record(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
        {
            lines.Enqueue(line.Data);
        }
    }
}
