using System.Collections;

namespace Quorrel.Net;

public delegate void OnRESTRequestCompleted(IRESTClientResponse response);

/// <summary>The answer to a REST call. The body readers give null for an empty body, and work on failures too.</summary>
public interface IRESTClientResponse
{
    IWebResponse Response { get; }

    ResultCode Result { get; }

    bool IsSuccess { get; }

    bool IsNotFound { get; }

    bool IsInsufficientCurrency { get; }

    string? GetError();

    string? GetErrorType();

    Hashtable? GetResultHash();

    ArrayList? GetResultArray();

    string? GetResultString();

    /// <summary>A body that is one JSON string, without its quotes.</summary>
    string? GetResultJsonString();
}
