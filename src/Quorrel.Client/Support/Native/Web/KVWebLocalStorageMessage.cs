namespace Quorrel.Support;

/// <summary>An entry of a browser page's local storage, as the page would hand it to the game.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class KVWebLocalStorageMessage : Hashable
{
    [HashableField("key", "")] public string Key { get; set; } = "";

    [HashableField("value", "")] public string Value { get; set; } = "";
}
