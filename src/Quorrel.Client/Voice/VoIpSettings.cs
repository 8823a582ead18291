namespace Quorrel.Voice;

public interface IVoIpSettings
{
    bool JoinMuted { get; }
}

public sealed class VoIpRuntimeSettings : ProjectSettingsAsset<VoIpRuntimeSettings>, IVoIpSettings
{
    public bool joinMuted;

    public bool JoinMuted => joinMuted;
}

/// <summary>The packaged voice settings, read at every call; none packaged reads as the defaults.</summary>
public static class VoIpSettings
{
    public static IVoIpSettings settings => VoIpRuntimeSettings.Load() ?? Defaults;

    public static bool JoinMuted => settings.JoinMuted;

    private static readonly VoIpRuntimeSettings Defaults = new();
}

/// <summary>The voice chat's log category.</summary>
public sealed class VoIPLogger : BaseLogger<VoIPLogger>
{
    private static readonly ICategory voIPCat = CreateCategory("VoIP");

    public static ICategory VoIP => voIPCat;
}
