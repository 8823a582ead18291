namespace Quorrel.Support;

/// <summary>Asks the player to rate the game without leaving it. The caller never learns whether a review was shown.</summary>
public interface IInAppRatingProvider : IService
{
    void OpenInAppRatingPopup();
}

/// <summary>For a build that asks for no ratings.</summary>
public sealed class NullInAppRatingProvider : IInAppRatingProvider
{
    public void OpenInAppRatingPopup()
    {
    }
}

/// <summary>The other store's review prompt, which this build never shows.</summary>
public sealed class AppStoreInAppRatingProvider : IInAppRatingProvider
{
    public void OpenInAppRatingPopup()
    {
    }
}
