using Nimbrel.SDK.Reflect;

namespace Quorrel.Content;

/// <summary>The door through which a host, be it the window or a test, brings the game to life.</summary>
public static class GameContent
{
    public const string FirstScene = "LaunchScene";

    /// <summary>The game's name, which its window is titled with.</summary>
    public const string ProductName = "Quorrel";

    private static bool isRegistered;

    /// <summary>The base address of the backend, without a trailing slash. The project settings are made from it.</summary>
    public static string HostUrl { get; set => field = value.TrimEnd('/'); } = "http://127.0.0.1";

    /// <summary>
    /// Enciphers the secure preferences: 64 printable characters, taken from QUORREL_PREFS_PASSPHRASE when that is set.
    /// With another one, what was stored before reads as missing.
    /// </summary>
    public static string PrefsPassPhrase { get; set; } = Environment.GetEnvironmentVariable("QUORREL_PREFS_PASSPHRASE") is { Length: > 0 } given
        ? given
        : "four-pawns-leave-home-and-race-around-the-board-to-reach-a-goal!";

    /// <summary>
    /// The key with which a developer's game makes its own voice tokens, and its backend takes them: QUORREL_VOICE_TEST_KEY, which
    /// puts voice in test mode. Unset, as it is for players, the backend issues every voice token.
    /// </summary>
    public static string? VoiceTestKey { get; set; } =
        Environment.GetEnvironmentVariable("QUORREL_VOICE_TEST_KEY") is { Length: > 0 } key ? key : null;

    public static void Register()
    {
        if (isRegistered)
        {
            return;
        }

        isRegistered = true;
        TypeHelpers.ListAhead();
        AppRuntime.ProductName = ProductName;
        AppRuntime.Version = typeof(GameContent).Assembly.GetName().Version!.ToString(3);
        Compositor.Backdrop = Color.FromRgb(0x17123A);
        CodeReadAhead.StartProfile = () => ReadProfile("Launch/start-profile.txt");
        CodeReadAhead.ReturningProfile = () => ReadProfile("Launch/returning-profile.txt");

        // The basic names are too light for the cream sheets, where the game's texts use them.
        RichTextColors.Name("red", Tone.Danger.Edge);
        RichTextColors.Name("yellow", Tone.Zone(2).Edge);
        RichTextColors.Name("green", Tone.Zone(3).Edge);
        SortingLayers.Define(SortingLayers.Default, "Board", "Actors", "FrontFX", "UI", "Game popups", "System popups", "Top", "LetterBox");

        // The search loads the modules' classes only, not every class of the content.
        var modules = TypeHelpers.FindClassesOfType<IContentModule>()
            .Where(type => type.Assembly == typeof(GameContent).Assembly)
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
        foreach (var module in modules)
        {
            ((IContentModule)Activator.CreateInstance(module)!).Register();
        }
    }

    /// <summary>Loads the first scene. The game runs from the next frame on.</summary>
    public static void Launch(string hostUrl)
    {
        HostUrl = hostUrl;
        Register();
        SceneLoader.LoadAsync(FirstScene);
    }

    /// <summary>
    /// The framework's code that a new player's road to the lobby needs, or a returning player's start, which
    /// <c>tools/workbench start-profile</c> lists.
    /// </summary>
    private static IEnumerable<string> ReadProfile(string name)
    {
        using var stream = typeof(GameContent).Assembly.GetManifestResourceStream(name);
        using var reader = new StreamReader(stream ?? Stream.Null);
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return lines;
    }
}
