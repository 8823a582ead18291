namespace Quorrel.Data;

public sealed class HashableFieldString : HashableField<HashableFieldString, string>;
