namespace Quorrel.Lobby;

public interface IPrivateMatchModel
{
    /// <summary>The code that players type to join.</summary>
    string Id { get; }

    string Special { get; }

    string[]? Modifiers { get; }
}

public sealed class PrivateMatchModel(object? source = null) : SFSObjectWrapper<PrivateMatchModel>(source), IPrivateMatchModel
{
    public string Id => GetString("id") ?? "";

    public string Special => GetString("special") ?? "";

    public string[]? Modifiers => GetStringArray("modifiers");
}

public sealed class CreatePrivateMatchModel(object? source = null) : SFSObjectWrapper<CreatePrivateMatchModel>(source)
{
    public PrivateMatchModel? PrivateMatch => PrivateMatchModel.CreateOrNull(GetObject("privateMatch"));
}

public sealed class JoinPrivateMatchModel(object? source = null) : SFSObjectWrapper<JoinPrivateMatchModel>(source)
{
    public PrivateMatchModel? PrivateMatch => PrivateMatchModel.CreateOrNull(GetObject("privateMatch"));

    /// <summary>The host that the match is on, when it is not this one.</summary>
    public int? GoToServer => GetInt("goToServer", 0) is var host and not 0 ? host : null;
}
