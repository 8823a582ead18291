namespace Korvane.SDK.Scripts.Loading;

/// <summary>What the traveller shows instead of the loading popup when the project asks for custom loading.</summary>
public class LoadingScreen : Actor
{
    internal SceneObject dim = null!;
    internal SceneObject loadingText = null!;

    /// <summary>A travel covers the screen and says so; any other wait shows only what else the template holds.</summary>
    public void Setup(bool isTravelling)
    {
        dim.SetActive(isTravelling);
        loadingText.SetActive(isTravelling);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
