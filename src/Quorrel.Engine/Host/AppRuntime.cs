using System.Globalization;

namespace Quorrel.Engine;

/// <summary>The running application as the game sees it. The host fills it in before the first frame and reports to it after.</summary>
public static class AppRuntime
{
    public static event Action? LowMemory;

    /// <summary>Raised after the behaviours have heard of the quit and before they are destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>
    /// Asked, newest first, when the player closes the window: a listener that returns true has taken the request, to ask the player
    /// first, and quits itself if the player agrees. When none takes it the host quits.
    /// </summary>
    public static event Func<bool>? QuitRequested;

    /// <summary>True until the shutdown has ended.</summary>
    public static bool IsPlaying { get; private set; } = true;

    public static bool IsDevelopmentBuild { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool IsQuitRequested { get; private set; }

    public static string ProductName { get; set; } = "";

    public static string Version { get; set; } = "0.0.0";

    /// <summary>The deep link that the game was started with, if any.</summary>
    public static string? LaunchLink { get; set; }

    /// <summary>The player's language and region.</summary>
    public static CultureInfo Culture { get; set; } = UserCulture.Current();

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Where everything that outlives the process is kept.</summary>
    public static string DataFolder
    {
        get => field ?? throw new InvalidOperationException("The host has not chosen a data folder.");
        set;
    }

    public static string CacheFolder => Directory.CreateDirectory(Path.Combine(DataFolder, "cache")).FullName;

    public static Action<Uri>? UrlOpener { get; set; }

    /// <summary>Puts the game's window out of the way, as a phone's back key sends a game to the background.</summary>
    public static Action? Minimizer { get; set; }

    /// <summary>Empties the cache folder. What cannot be deleted is logged and stays.</summary>
    public static void ClearCache()
    {
        try
        {
            Directory.Delete(CacheFolder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The cache could not be cleared: {failure.Message}");
        }
    }

    /// <summary>Opens web and mail links only: links come from servers, and a desktop's opener would start programs too.</summary>
    public static bool OpenUrl(string? url)
    {
        if (CanOpenUrl(url))
        {
            UrlOpener?.Invoke(new Uri(url!, UriKind.Absolute));
            return true;
        }

        EngineLog.Warning($"Refused to open a link of the kind '{(Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Scheme : "")}'.");
        return false;
    }

    /// <summary>Whether <see cref="OpenUrl"/> would open the link: a web or mail address.</summary>
    public static bool CanOpenUrl(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto";

    public static void MoveToBackground() => Minimizer?.Invoke();

    /// <summary>Asks the host to shut down after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>The player asks to close the game: a screen that has something to ask first takes the request, else the game quits.</summary>
    public static void RequestQuit()
    {
        if (IsQuitRequested)
            return;
        var listeners = QuitRequested?.GetInvocationList() ?? [];
        for (var i = listeners.Length - 1; i >= 0; i--)
        {
            var listener = (Func<bool>)listeners[i];
            var taken = false;
            EngineLog.Guard(() => taken = listener());
            if (taken)
                return;
        }

        Quit();
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(Hook.Pause, paused);
    }

    public static void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        Broadcast(Hook.Focus, focused);
    }

    public static void ReportLowMemory() => LowMemory?.Invoke();

    /// <summary>The orderly end: tells everybody, destroys every scene and saves the preferences.</summary>
    public static void Shutdown()
    {
        if (!IsPlaying)
            return;
        Broadcast(Hook.Quit);
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            EngineLog.Guard(listener);
        SceneLoader.DestroyEverything();
        PreferenceStore.Save();
        IsPlaying = false;
    }

    private static void Broadcast(Hook hook, bool flag = false)
    {
        foreach (var item in SceneObject.All().Where(item => item.ActiveInHierarchy))
            item.Notify(hook, flag);
    }
}
