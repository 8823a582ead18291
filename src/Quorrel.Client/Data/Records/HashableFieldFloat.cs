namespace Quorrel.Data;

public sealed class HashableFieldFloat : HashableField<HashableFieldFloat, float>;
