namespace Quorrel.Assets;

public enum AddressableDeployMode
{
    Pre = 0,
    Pro = 1,
}

public enum AddressableBuildMode
{
    Local = 0,
    Remote = 1,
}

/// <summary>How this build uses addressable content; authored with the build. None packaged reads as disabled.</summary>
public sealed class AddressableRuntimeSettings : ProjectSettingsAsset<AddressableRuntimeSettings>
{
    public string playerVersion = "";
    public bool isEnabled;
    public AddressableBuildMode buildMode;

    public static string? PlayerVersion => Load()?.playerVersion;

    public static bool IsEnabled => Load()?.isEnabled ?? false;

    public static AddressableBuildMode BuildMode => Load()?.buildMode ?? AddressableBuildMode.Local;
}
