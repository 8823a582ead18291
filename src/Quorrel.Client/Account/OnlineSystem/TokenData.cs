namespace Quorrel.Account;

/// <summary>A push token and the account that it was registered for.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class TokenData : Hashable
{
    [HashableField("token", "")]
    public string Token { get; set; } = "";

    [HashableField("korvaneId", -1L)]
    public long KorvaneId { get; set; } = -1;
}
