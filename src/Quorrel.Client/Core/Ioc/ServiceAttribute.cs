namespace KorvaneLib.IOC;

/// <summary>Optional facts about a service interface.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ServiceAttribute(params Type[] dependencies) : Attribute
{
    /// <summary>The class that serves the interface while nothing is bound to it.</summary>
    public Type? NullService { get; set; }

    /// <summary>Services for which every implementation must have an injection point.</summary>
    public Type[] Dependencies { get; } = dependencies;
}
