namespace Quorrel.Account;

public enum RequestIssueCode
{
    None,
    MergeNewUser,
    ReconnectingToGameServer,
    DisconnectingToLoginScene,
    RefreshingSession,
}

/// <summary>Something about the connection that the player must be asked or told.</summary>
public interface IRequestIssue
{
    RequestIssueCode Issue { get; }

    string OptionAccept { get; }

    string OptionCancel { get; }
}

public readonly record struct RequestIssue(RequestIssueCode Issue, string OptionAccept = "", string OptionCancel = "") : IRequestIssue;
