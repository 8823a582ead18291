using System.Collections;

namespace Quorrel.Data;

[Name("endpoints")]
public sealed class BackendServiceEndpointSettings
    : SettingsGroup<BackendServiceEndpointSettings, BackendServiceEndpointSettingsChangedEvent>
{
    /// <summary>The base URL of each backend service by its name, just as received.</summary>
    public Hashtable Endpoints { get; private set; } = [];

    public override void Deserialize(Hashtable? record) => Endpoints = record ?? [];

    public override Hashtable Serialize(bool withDefaults) => Endpoints;
}

public sealed class BackendServiceEndpointSettingsChangedEvent : BaseSettingsChangedEvent<BackendServiceEndpointSettings>;
