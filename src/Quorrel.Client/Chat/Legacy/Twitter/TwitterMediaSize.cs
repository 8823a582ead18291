/*
 * Holds one width and height from the service's record; the type is not read here but set by
 * TwitterMediaEntity from the position in its list.
 */
namespace KorvaneLib.Model.Twitter;

/// <summary>
/// Order and spelling both matter: TwitterMediaEntity assigns the values by position and writes the
/// name into the picture's address.
/// </summary>
public enum TwitterMediaSizeType
{
    thumb = 0,
    small = 1,
    medium = 2,
    large = 3,
}

/// <summary>One of the sizes in which the service offers a picture.</summary>
public sealed class TwitterMediaSize(object? source) : SFSObjectWrapper<TwitterMediaSize>(source)
{
    public TwitterMediaSize()
        : this(null)
    {
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// The cast keeps the fraction, so 3 by 2 gives 1.5.
    /// </summary>
    public float AspectRation => Height < 1 ? 0 : (float)Width / Height;

    public TwitterMediaSizeType Type { get; private set; } = TwitterMediaSizeType.medium;

    public void SetType(TwitterMediaSizeType type) => Type = type;

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Width = GetInt("width");
        Height = GetInt("height");
    }
}
