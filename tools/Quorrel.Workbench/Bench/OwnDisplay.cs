using System.Diagnostics;

namespace Quorrel.Workbench;

/// <summary>The display the probes open their windows on: the one there is, or an X server with no monitor of our own.</summary>
internal sealed class OwnDisplay : IDisposable
{
    private readonly Process? server;
    private readonly string? name = Environment.GetEnvironmentVariable("DISPLAY");

    public OwnDisplay()
    {
        if (!string.IsNullOrEmpty(name) || !File.Exists("/usr/bin/Xvfb"))
        {
            return;
        }

        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-noreset" })
        {
            start.ArgumentList.Add(argument);
        }

        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        name = ":" + server.StandardOutput.ReadLine();
    }

    /// <summary>With no X server at all, SDL draws into memory, which shows nothing but costs the same.</summary>
    public void Prepare(ProcessStartInfo start)
    {
        if (string.IsNullOrEmpty(name))
        {
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        }
        else
        {
            start.Environment["DISPLAY"] = name;
        }
    }

    public void Dispose()
    {
        server?.Kill();
        server?.Dispose();
    }
}
