/*
 * Reads the login token out of an answer's tree and writes it back as JSON. From turns a missing
 * or empty authToken into null, so a caller has one result to test.
 */
using System.Collections;

namespace Quorrel.Account;

/// <summary>The backend's login token.</summary>
public interface IKorvaneToken
{
    string? AuthToken { get; }

    /// <summary>In Unix milliseconds.</summary>
    long ValidUntil { get; }

    string AsJSONString();
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class KorvaneToken : Hashable, IKorvaneToken
{
    [HashableField("authToken")]
    public string? AuthToken { get; set; }

    /// <summary>
    /// An answer without this key leaves long.MaxValue, which in effect means that the token does
    /// not run out.
    /// </summary>
    [HashableField("validUntil", long.MaxValue)]
    public long ValidUntil { get; set; } = long.MaxValue;

    [HashableField("expiresIn", long.MaxValue)]
    public long ExpiresIn { get; set; } = long.MaxValue;

    [HashableField("tokenType")]
    public string? TokenType { get; set; }

    /// <summary>Null unless the tree really holds a token.</summary>
    public static KorvaneToken? From(Hashtable? tree) => CreateOrNull<KorvaneToken>(tree) is { AuthToken.Length: > 0 } token ? token : null;

    public string AsJSONString() => ToHash(dataOnly: true).ToJSONString();
}
