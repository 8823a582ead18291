namespace Quorrel.Data;

public sealed class HashableFieldInt : HashableField<HashableFieldInt, int>;
