namespace KorvaneLib;

/// <summary>A member of an enumeration whose values are texts.</summary>
public abstract class StringEnumBase(string name)
{
    public override string ToString() => name;
}
