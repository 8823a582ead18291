/*
 * Holds the outcome of one HTTP request: status, raw bytes, error text, headers and URLs. The
 * static Create methods all end in the one constructor, which normalises headers and error.
 * Success or failure is judged by the error text alone, not by the status. The body is kept as
 * bytes and turned into text or JSON when asked for, with the parsed JSON remembered.
 */
using System.Collections;
using System.Text;

namespace Quorrel.Net;

public struct WebResponse : IWebResponse
{
    /// <summary>
    /// The status reported when there is no call to read one from. CreateError("timeout"), for
    /// example, gives ResponseCode 400 with HasError true.
    /// </summary>
    private const long StatusWithoutAnswer = 400;

    /// <summary>
    /// Parsed JSON is cached in the struct itself, so a copy made before the first parse will parse
    /// again. Once boxed as IWebResponse, all holders of that box share the cache.
    /// </summary>
    private Hashtable? resultHash;
    private ArrayList? resultArray;

    public WebResponse(long status, byte[]? data, string? error, Dictionary<string, object>? headers, string? requestUrl, string? responseUrl)
    {
        Headers = [];
        foreach (var (name, value) in headers ?? [])
        {
            // Look headers up by lower-case name. If two names differ only in case, the later one
            // wins.
            Headers[name.ToLowerInvariant()] = value;
        }

        RequestUrl = requestUrl;
        ResponseUrl = responseUrl;
        ResponseCode = status;
        Data = data;
        // Null becomes an empty string, which HasError relies on when it reads the length.
        Error = error ?? "";
    }

    /// <summary>By lower-case name.</summary>
    public Dictionary<string, object> Headers { get; }

    public string? RequestUrl { get; }

    public string? ResponseUrl { get; }

    public long ResponseCode { get; }

    public byte[]? Data { get; }

    public string Error { get; }

    public readonly bool HasError => Error.Length > 0;

    public readonly bool HasData => Data is { Length: > 0 };

    public readonly string DisplayError => "Error: " + (HasError ? Error : "Successful");

    public readonly string Result => GetResultString();

    public Hashtable? ResultHash => GetResultHash();

    public static WebResponse CreateSuccess(
        long status, byte[]? data, Dictionary<string, object>? headers = null, string? requestUrl = null, string? responseUrl = null) =>
        new(status, data, null, headers, requestUrl, responseUrl);

    public static WebResponse CreateSuccess(
        WebCall? call, byte[]? data, Dictionary<string, object>? headers, string? requestUrl, string? responseUrl) =>
        CreateSuccess(call?.StatusCode ?? StatusWithoutAnswer, data, headers, requestUrl, responseUrl);

    public static WebResponse CreateError(
        string? error, byte[]? data = null, Dictionary<string, object>? headers = null, string? requestUrl = null, string? responseUrl = null) =>
        CreateError(StatusWithoutAnswer, error, data, headers, requestUrl, responseUrl);

    public static WebResponse CreateError(
        long status, string? error, byte[]? data = null, Dictionary<string, object>? headers = null, string? requestUrl = null,
        string? responseUrl = null) =>
        new(status, data, error, headers, requestUrl, responseUrl);

    public static WebResponse CreateError(
        WebCall? call, string? error, byte[]? data, Dictionary<string, object>? headers, string? requestUrl, string? responseUrl) =>
        CreateError(call?.StatusCode ?? StatusWithoutAnswer, error, data, headers, requestUrl, responseUrl);

    /// <summary>
    /// Decodes anew on each call; keep the string if it is needed repeatedly.
    /// </summary>
    public readonly string GetResultString() => Data is null ? "" : Encoding.UTF8.GetString(Data);

    /// <summary>
    /// Null data gives null, while an empty body gives an empty table, so a caller can tell the two
    /// apart. Later calls return the same table, including changes made to it.
    /// </summary>
    public Hashtable? GetResultHash() => Data is null ? null : resultHash ??= HasData ? Data.FromJSONByteArray() : [];

    /// <summary>
    /// Unlike GetResultHash, this gives an empty list for null data as well as for an empty body.
    /// </summary>
    public ArrayList? GetResultArray() => resultArray ??= HasData ? GetResultString().ArrayFromJSONString() : [];

    public override readonly string ToString() => $"Data: {GetResultString()}, Error: {Error}";
}
