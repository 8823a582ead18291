namespace KorvaneLib.IOC;

/// <summary>Tells apart several bindings of one interface: put it on the class and on the injection point.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class ServiceQualifierAttribute(params object?[] qualifiers) : Attribute
{
    public int QualifierHashCode { get; } = Qualify(qualifiers);

    /// <summary>The code of a list of qualifiers, whatever their order and letter case; 0 means unqualified.</summary>
    public static int Qualify(params object?[]? qualifiers)
    {
        var code = 0;
        foreach (var qualifier in qualifiers ?? [])
        {
            code ^= qualifier?.ToString()?.ToLowerInvariant().GetHashCode() ?? 0;
        }

        return code;
    }
}
