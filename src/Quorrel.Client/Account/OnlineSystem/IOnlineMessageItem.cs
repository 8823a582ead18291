namespace Quorrel.Account;

public enum OnlineMessageType
{
    Push,
}

/// <summary>A message that can be shown in the player's inbox.</summary>
public interface IOnlineMessageItem : IComponent
{
    string? Id { get; set; }

    string? Title { get; set; }

    string? Body { get; set; }

    string? Icon { get; set; }

    string? Caption { get; set; }

    Dictionary<string, string>? Data { get; set; }

    IOnlineMessageHandle? Handle { get; set; }

    bool IsExpired { get; }

    void PublishToView();
}

/// <summary>What a message does when the player acts on it.</summary>
public interface IOnlineMessageHandle
{
    OnlineMessageType Type { get; }

    bool HasGift { get; }

    bool IsExpired { get; }

    /// <returns>Whether the action was started.</returns>
    bool CallToAction(Action<bool>? onFinished);
}
