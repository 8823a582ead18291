namespace KorvaneLib.Model.Twitter;

public enum URLEntityType
{
    Image = 0,
    Unknown = 1,
}

/// <summary>A shortened link in a post; one that leads straight to a picture can be shown as one.</summary>
public sealed class TwitterURLEntity(object? source) : TwitterEntity<TwitterURLEntity>(source)
{
    public TwitterURLEntity()
        : this(null)
    {
    }

    public string Url { get; private set; } = "";

    public URLEntityType Type { get; private set; } = URLEntityType.Unknown;

    /// <summary>The link as the post shows it, with three dots when it is shorter than the real one.</summary>
    public string DisplayUrl { get; private set; } = "";

    public override string Replace(string text) => Text.Length == 0 ? text : text.Replace(Text, DisplayUrl, StringComparison.Ordinal);

    public override bool IsValid() => base.IsValid() && Type == URLEntityType.Image;

    public override string GetRemoteResource() => Url;

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Url = GetString("expandedURL") ?? "";
        Type = Url.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase) || Url.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? URLEntityType.Image
            : URLEntityType.Unknown;
        var shown = GetString("displayURL") ?? "";
        DisplayUrl = shown == Url ? shown : $"{shown}...";
    }
}
