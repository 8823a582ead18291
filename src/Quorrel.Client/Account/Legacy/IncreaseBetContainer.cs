namespace KorvaneLib;

/// <summary>A proposal to raise the match's bet.</summary>
public sealed class IncreaseBetContainer(object? source = null) : SFSObjectWrapper<IncreaseBetContainer>(source)
{
    public bool Allowed => GetBool("allowed", false);
    public bool Waiting => GetBool("waiting", false);
    public long Creator => GetLong("creator", -1);
    public List<IncreaseBetResponse> Responses => IncreaseBetResponse.CreateFromArray(GetCollection("responses", null));
}

public sealed class IncreaseBetResponse(object? source = null) : SFSObjectWrapper<IncreaseBetResponse>(source)
{
    public enum State
    {
        Waiting,
        Accepted,
        Rejected,
    }

    public string Nickname => GetString("nickname", "") ?? "";

    public State Accepted => !ContainsKey("accepted") ? State.Waiting : GetBool("accepted", false) ? State.Accepted : State.Rejected;
}
