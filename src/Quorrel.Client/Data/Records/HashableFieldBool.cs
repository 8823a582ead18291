namespace Quorrel.Data;

public sealed class HashableFieldBool : HashableField<HashableFieldBool, bool>;
