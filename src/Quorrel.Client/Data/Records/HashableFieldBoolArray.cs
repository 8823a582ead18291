namespace Quorrel.Data;

public sealed class HashableFieldBoolArray : HashableField<HashableFieldBoolArray, bool[]>;
