namespace Quorrel.GameServer;

/// <summary>The kind of a stored value. The numbers are the tags on the wire.</summary>
public enum WireKind : byte
{
    Null,
    Bool,
    Byte,
    Short,
    Int,
    Long,
    Float,
    Double,
    String,
    BoolArray,
    ByteArray,
    ShortArray,
    IntArray,
    LongArray,
    FloatArray,
    DoubleArray,
    StringArray,
    Array,
    Object,
}
