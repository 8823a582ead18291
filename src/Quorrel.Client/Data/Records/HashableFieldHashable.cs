namespace Quorrel.Data;

public sealed class HashableFieldHashable : HashableField<HashableFieldHashable, Hashable>;
