using Quorrel.Platform.Voice;

namespace Quorrel.Voice;

public interface IVivoxSettings
{
    /// <summary>Only in test mode: the key with which the game makes its own voice tokens.</summary>
    string Key { get; }

    string Issuer { get; }

    string Domain { get; }

    /// <summary>The voice relay's address.</summary>
    string Server { get; }

    bool TestMode { get; }
}

/// <summary>The packaged voice service settings. The key is configuration, given to a developer's build; no build carries one.</summary>
public sealed class VivoxRuntimeSettings : ProjectSettingsAsset<VivoxRuntimeSettings>, IVivoxSettings
{
    public string key = "";
    public string issuer = "";
    public string domain = "";
    public string server = "";
    public bool testMode;

    public string Key => key;

    public string Issuer => issuer;

    public string Domain => domain;

    public string Server => server;

    public bool TestMode
    {
        get => testMode;
        set => testMode = value;
    }
}

/// <summary>The packaged voice service settings, read at every call; none packaged reads as none set, which leaves voice out.</summary>
public static class VivoxSettings
{
    private static readonly VivoxRuntimeSettings Unset = new();

    public static string Key => Settings.Key;

    public static string Issuer => Settings.Issuer;

    public static string Domain => Settings.Domain;

    public static string Server => Settings.Server;

    public static bool TestMode => Settings.TestMode;

    private static IVivoxSettings Settings => VivoxRuntimeSettings.Load() ?? Unset;
}

/// <summary>Hands the voice settings to the engine's online services, which start the voice client with them.</summary>
public static class VivoxServicesLauncher
{
    /// <summary>Once at launch, before the engine's online services start. The key goes only in test mode.</summary>
    public static void RegisterOptions() => EngineServicesLauncher.Options.SetVivoxCredentials(
        VivoxSettings.Server, VivoxSettings.Domain, VivoxSettings.Issuer, VivoxSettings.TestMode ? VivoxSettings.Key : "");
}
