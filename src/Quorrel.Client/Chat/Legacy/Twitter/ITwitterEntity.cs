namespace KorvaneLib.Model.Twitter;

/// <summary>A part of a post's text that stands for something else: a picture or a link.</summary>
public interface ITwitterEntity
{
    /// <summary>The post's text with this entity resolved.</summary>
    string Replace(string text);

    bool IsValid();

    string GetRemoteResource();
}
