namespace Quorrel.Account;

/// <summary>What the backend finds when an account is to be merged into a platform's. It travels by name.</summary>
public enum UserMergeResponse
{
    NOTHING_TO_MERGE,
    NEW_USER,
    EXIST_USER,
    EXIST_USER_VIDEOGAME,
    EXIST_USER_MERGED,
}
