namespace Quorrel.Data;

public sealed class HashableFieldLong : HashableField<HashableFieldLong, long>;
