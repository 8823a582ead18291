namespace Quorrel.Data;

public sealed class HashableFieldFloatArray : HashableField<HashableFieldFloatArray, float[]>;
