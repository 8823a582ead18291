namespace KorvaneLib.Model.Twitter;

/// <summary>The author of a post.</summary>
public sealed class TwitterUser(object? source) : SFSObjectWrapper<TwitterUser>(source)
{
    public TwitterUser()
        : this(null)
    {
    }

    public string ScreenName { get; private set; } = "";

    /// <summary>The handle as people write it, with its at sign.</summary>
    public string DisplayName { get; private set; } = "@";

    public string ProfileImageURL { get; private set; } = "";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        ScreenName = GetString("screenName") ?? "";
        ProfileImageURL = GetString("profileImageURL") ?? "";
        DisplayName = $"@{ScreenName}";
    }
}
