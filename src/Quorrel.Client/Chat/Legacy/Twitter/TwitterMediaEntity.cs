/*
 * Reads a post's attached picture or film and builds the address of the picture in a fitting size.
 * UpdateObject fills the fields and gives each size its type by its position in the list.
 * CalcBestSize should run before GetRemoteResource, which otherwise asks for the medium size.
 */
using System.Globalization;

namespace KorvaneLib.Model.Twitter;

public enum MediaEntityType
{
    Photo = 0,
    Video = 1,
    Gif = 2,
    Unknown = 3,
}

/// <summary>A picture or a film attached to a post, offered in several sizes.</summary>
public sealed class TwitterMediaEntity(object? source) : TwitterEntity<TwitterMediaEntity>(source)
{
    private static readonly TwitterMediaSizeType[] SizeTypes = Enum.GetValues<TwitterMediaSizeType>();

    public TwitterMediaEntity()
        : this(null)
    {
    }

    public string Url { get; private set; } = "";

    public MediaEntityType Type { get; private set; } = MediaEntityType.Unknown;

    /// <summary>In the order thumb, small, medium, large.</summary>
    public List<TwitterMediaSize> Sizes { get; private set; } = [];

    public TwitterMediaSize? BestSize { get; private set; }

    /// <summary>
    /// Films and animations are recognised but not valid here, so TwitterStatus passes over them
    /// when it looks for its first valid entity.
    /// </summary>
    public override bool IsValid() => base.IsValid() && Type == MediaEntityType.Photo;

    public override string GetRemoteResource() => string.Format(CultureInfo.InvariantCulture, "{0}:{1}", Url, GetSizeType());

    public TwitterMediaSizeType GetSizeType() => BestSize?.Type ?? TwitterMediaSizeType.medium;

    /// <summary>Picks the size whose width is nearest; on a tie the smaller, earlier size stays.</summary>
    public bool CalcBestSize(float width)
    {
        BestSize = null;
        foreach (var size in Sizes)
        {
            // With widths of 100 and 300 and a wanted 200, both are 100 away, and the strict
            // comparison keeps the first.
            if (BestSize is null || Math.Abs(size.Width - width) < Math.Abs(BestSize.Width - width))
                BestSize = size;
        }

        return BestSize is not null;
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Url = GetString("mediaURLHttps") ?? "";
        Type = GetString("type") switch
        {
            "photo" => MediaEntityType.Photo,
            "video" => MediaEntityType.Video,
            "animated_gif" => MediaEntityType.Gif,
            _ => MediaEntityType.Unknown,
        };
        Sizes = TwitterMediaSize.CreateFromArray(GetCollection("sizes"));
        // With another number of sizes the positions cannot be matched to types, so each size
        // keeps its default type, medium.
        if (Sizes.Count != SizeTypes.Length)
        {
            KVLog.E(LogCat.Chat,
                "The media size types do not match the {0} sizes the service sent; see the service's description of media entities for the sizes it sends.",
                Sizes.Count);
            return;
        }

        for (var i = 0; i < Sizes.Count; i++)
            Sizes[i].SetType(SizeTypes[i]);
    }
}
