namespace Quorrel.Net;

/// <summary>Makes a member of a parameter record a query parameter, under this name or else its own.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QueryStringParamAttribute(string? paramName = null) : Attribute
{
    public string? ParamName { get; } = paramName;
}
