/*
 * Reads a proposal and the players' answers from the wrapped source object, looking up the key
 * each time a property is read, with a fallback for a missing one.
 */
namespace KorvaneLib;

/// <summary>A proposal to raise the match's bet.</summary>
public sealed class IncreaseBetContainer(object? source = null) : SFSObjectWrapper<IncreaseBetContainer>(source)
{
    public bool Allowed => GetBool(RoomVariableNames.IncreaseBetKeys.Allowed, false);
    public bool Waiting => GetBool(RoomVariableNames.IncreaseBetKeys.Waiting, false);
    public long Creator => GetLong(RoomVariableNames.IncreaseBetKeys.Creator, -1);
    /// <summary>
    /// The list is converted anew at each read, so keep the result when looping.
    /// </summary>
    public List<IncreaseBetResponse> Responses => IncreaseBetResponse.CreateFromArray(GetCollection(RoomVariableNames.IncreaseBetKeys.Responses, null));
}

public sealed class IncreaseBetResponse(object? source = null) : SFSObjectWrapper<IncreaseBetResponse>(source)
{
    public enum State
    {
        Waiting,
        Accepted,
        Rejected,
    }

    public string Nickname => GetString(RoomVariableNames.IncreaseBetKeys.Nickname, "") ?? "";

    /// <summary>
    /// A missing key means no answer yet, which a plain false could not tell from a refusal.
    /// </summary>
    public State Accepted => !ContainsKey(RoomVariableNames.IncreaseBetKeys.Accepted) ? State.Waiting : GetBool(RoomVariableNames.IncreaseBetKeys.Accepted, false) ? State.Accepted : State.Rejected;
}
