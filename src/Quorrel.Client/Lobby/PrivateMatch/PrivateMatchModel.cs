/*
 * Wraps the server's answers about private matches in typed, read-only models. The create and join
 * answers each carry the match as a nested object, which is wrapped in turn as a
 * PrivateMatchModel; a join answer can also name another host, where 0 is turned into null.
 */
namespace Quorrel.Lobby;

public interface IPrivateMatchModel
{
    /// <summary>The code that players type to join.</summary>
    string Id { get; }

    string Special { get; }

    /// <summary>
    /// May be null, so readers fall back to an empty list or a null check.
    /// </summary>
    string[]? Modifiers { get; }
}

public sealed class PrivateMatchModel(object? source = null) : SFSObjectWrapper<PrivateMatchModel>(source), IPrivateMatchModel
{
    public string Id => GetString(Commands.Room.PrivateMatchAnswerKeys.Code) ?? "";

    /// <summary>
    /// A missing field becomes "", so callers can build keys from it without a null check.
    /// </summary>
    public string Special => GetString(Commands.Room.PrivateMatchAnswerKeys.Special) ?? "";

    public string[]? Modifiers => GetStringArray(Commands.Room.PrivateMatchAnswerKeys.Modifiers);
}

public sealed class CreatePrivateMatchModel(object? source = null) : SFSObjectWrapper<CreatePrivateMatchModel>(source)
{
    public PrivateMatchModel? PrivateMatch => PrivateMatchModel.CreateOrNull(GetObject(Commands.Room.PrivateMatchAnswerKeys.PrivateMatch));
}

public sealed class JoinPrivateMatchModel(object? source = null) : SFSObjectWrapper<JoinPrivateMatchModel>(source)
{
    public PrivateMatchModel? PrivateMatch => PrivateMatchModel.CreateOrNull(GetObject(Commands.Room.PrivateMatchAnswerKeys.PrivateMatch));

    /// <summary>The host that the match is on, when it is not this one.</summary>
    public int? GoToServer => GetInt(Commands.Room.PrivateMatchAnswerKeys.GoToServer, 0) is var host and not 0 ? host : null;
}
