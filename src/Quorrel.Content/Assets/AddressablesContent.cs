using Quorrel.Assets;

namespace Quorrel.Content;

/// <summary>The game ships its addressable content inside itself: enabled, and read locally.</summary>
internal sealed class AddressablesContent : IContentModule
{
    public const string PlayerVersion = "1.0";

    public void Register() => PackagedResources.Register(nameof(AddressableRuntimeSettings), () => new AddressableRuntimeSettings
    {
        playerVersion = PlayerVersion,
        isEnabled = true,
        buildMode = AddressableBuildMode.Local,
    });
}
