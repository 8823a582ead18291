/*
 * Wraps one text and a success flag as an IRESTClientResponse; the flag alone tells whether the
 * text is a body or an error.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

/// <summary>What the engine's own REST client answers: the body of a success, or the error text.</summary>
public sealed class RESTClientGenericResponse(bool success, string response) : IRESTClientResponse
{
    public string textResponse = response;

    public bool IsSuccess { get; } = success;

    /// <summary>
    /// Null in spite of its non-nullable type, so it must not be dereferenced.
    /// </summary>
    public IWebResponse Response => null!;

    public ResultCode Result => default;

    public bool IsNotFound => false;

    public bool IsInsufficientCurrency => false;

    /// <summary>
    /// Returns the body after a success too, so check IsSuccess before treating it as an error.
    /// </summary>
    public string? GetError() => textResponse;

    public string? GetResultString() => textResponse;

    /// <summary>
    /// This and the parsed forms below throw; only the raw text can be read.
    /// </summary>
    public string? GetErrorType() => throw new NotImplementedException();

    public Hashtable? GetResultHash() => throw new NotImplementedException();

    public ArrayList? GetResultArray() => throw new NotImplementedException();

    public string? GetResultJsonString() => throw new NotImplementedException();
}
