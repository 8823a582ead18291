namespace Quorrel.Data;

public sealed class HashableFieldIntArray : HashableField<HashableFieldIntArray, int[]>;
