namespace Quorrel.Assets;

/// <summary>The server's group of bundle settings; it holds nothing of its own.</summary>
public sealed class BundleGameConfig : Hashable;

public sealed class BundleGameSettingsChangedEvent : IManagedEvent
{
    public BundleGameSettingsChangedEvent()
    {
    }

    public BundleGameSettingsChangedEvent(string propertyName, BundleGameConfig group) => (PropertyName, Group) = (propertyName, group);

    public string? PropertyName { get; }

    public BundleGameConfig? Group { get; }
}

/// <summary>The packaged copy of the bundle settings group.</summary>
public sealed class BundleGameConfigAsset : StoredAsset;

/// <summary>The packaged copy of the room bundle settings group.</summary>
public sealed class RoomBundleSettingsAsset : StoredAsset;
