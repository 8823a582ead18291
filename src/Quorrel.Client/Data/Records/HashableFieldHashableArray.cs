namespace Quorrel.Data;

public sealed class HashableFieldHashableArray : HashableField<HashableFieldHashableArray, Hashable[]>;
