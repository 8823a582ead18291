namespace Quorrel.Data;

public sealed class HashableFieldStringArray : HashableField<HashableFieldStringArray, string[]>;
