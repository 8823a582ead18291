namespace Quorrel.Backend.Hosting;

/// <summary>Makes a class one shared object of the backend, injectable by its own type and by each backend interface it has.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BackendServiceAttribute : Attribute;
