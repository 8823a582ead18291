using System.Collections;

namespace Quorrel.Net;

/// <summary>How every HTTP request ends. The error text alone tells failure from success.</summary>
public interface IWebResponse
{
    /// <summary>Where the redirects led; null for a failed request.</summary>
    string? ResponseUrl { get; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    long ResponseCode { get; }

    byte[]? Data { get; }

    string Error { get; }

    bool HasError { get; }

    bool HasData { get; }

    string DisplayError { get; }

    Hashtable? ResultHash { get; }

    string GetResultString();

    /// <summary>Null without a body, or when it is not a JSON object.</summary>
    Hashtable? GetResultHash();

    /// <summary>Empty without a body, and null when it is not a JSON array.</summary>
    ArrayList? GetResultArray();
}
