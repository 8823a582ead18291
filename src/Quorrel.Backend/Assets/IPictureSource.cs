namespace Quorrel.Backend.Assets;

/// <summary>Pictures that are derived and so have no file, such as one drawing in several colours.</summary>
public interface IPictureSource
{
    /// <summary>The SVG for a picture path in lower case, or null for a path that is not this source's.</summary>
    string? FindSvg(string picturePath);
}
