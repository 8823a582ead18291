namespace KorvaneLib.IOC.Attributes;

/// <summary>Marks a bridge or component member for the container to fill, or the constructor for it to call.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Constructor)]
public sealed class InjectionPointAttribute(bool isLazy = true) : Attribute
{
    /// <summary>When false, the service is created at injection instead of at its first use.</summary>
    public bool IsLazy { get; set; } = isLazy;
}
