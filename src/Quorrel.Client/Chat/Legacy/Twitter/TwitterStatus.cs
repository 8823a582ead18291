using System.Globalization;

namespace KorvaneLib.Model.Twitter;

/// <summary>A post of one of the game's accounts, as the game server passes it on to the oldest lobby chat.</summary>
public sealed class TwitterStatus(object? source) : SFSObjectWrapper<TwitterStatus>(source)
{
    /// <summary>Where the posts are read on the web.</summary>
    public const string WebHost = "twitter.com";

    public TwitterStatus()
        : this(null)
    {
    }

    public long ID { get; private set; } = -1;

    public string RawText { get; private set; } = "";

    public TwitterUser User { get; private set; } = new();

    /// <summary>The pictures first, then the links, each in the post's order.</summary>
    public List<ITwitterEntity> Entities { get; } = [];

    /// <summary>The text for the chat: pictures taken out, links as the post shows them.</summary>
    public string GetText() => Entities.Aggregate(RawText, (text, entity) => entity.Replace(text)).Trim();

    public ITwitterEntity? GetFirstValidEntity() => Entities.Find(entity => entity.IsValid());

    public string GetStatusURL() =>
        string.Format(CultureInfo.InvariantCulture, "https://{0}/{1}/status/{2}", WebHost, User.ScreenName, ID);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        ID = GetLong("id", -1);
        RawText = GetString("text") ?? "";
        User = TwitterUser.CreateOrEmpty(GetObject("user"));
        Entities.Clear();
        Entities.AddRange(TwitterMediaEntity.CreateFromArray(GetCollection("mediaEntities")));
        Entities.AddRange(TwitterURLEntity.CreateFromArray(GetCollection("urlEntities")));
    }
}
