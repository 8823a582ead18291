namespace Quorrel.Data;

public sealed class HashableFieldLongArray : HashableField<HashableFieldLongArray, long[]>;
