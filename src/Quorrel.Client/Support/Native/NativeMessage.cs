using System.Collections;

namespace Quorrel.Support;

/// <summary>The envelope of every message from the platform layer: the plugin it is for, its own message as JSON text, or an error.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class NativeMessage : Hashable
{
    [HashableField("name")] public new string? Name { get; set; }

    [HashableField("data")] public string? Data { get; set; }

    // An object or the JSON text of one; both read into a table.
#pragma warning disable CS0649 // Set by the reader.
    [HashableField("error")] private Hashtable? error;
#pragma warning restore CS0649

    public NativeError? Error => error is null ? null : CreateOrNull<NativeError>(error, dataOnly: true);

    public bool HasError => Error is { HasError: true };
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class NativeError : Hashable
{
    [HashableField("code")] public string? Code { get; set; }

    [HashableField("message")] public string? Message { get; set; }

    public bool HasError => !string.IsNullOrEmpty(Code) || !string.IsNullOrEmpty(Message);
}
