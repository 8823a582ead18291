namespace Quorrel.Net;

/// <summary>The verdict on a REST call: -1 for success, otherwise the backend's error.</summary>
public readonly record struct ResultCode(long Code, string? Type, string? Message)
{
    public override int GetHashCode() => Code.GetHashCode();

    public override string ToString() => $"<[{Code}]{Type}: {Message}>";
}
