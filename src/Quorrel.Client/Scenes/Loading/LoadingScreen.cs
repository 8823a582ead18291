namespace Korvane.SDK.Scripts.Loading;

/// <summary>What the traveller shows instead of the loading popup when the project asks for custom loading.</summary>
public class LoadingScreen : Actor
{
    private static readonly List<LoadingScreen> screens = [];
    private static int covers;

    internal SceneObject dim = null!;
    internal SceneObject loadingText = null!;

    /// <summary>The dim and the waiting pawns.</summary>
    internal SceneObject[] waitParts = [];

    private bool travelling = true;

    /// <summary>
    /// A dialog with its own dim that opens over a wait, such as the news that the wait was for or the store's question in the middle
    /// of a purchase, stands over the lobby under that one dim: the wait steps aside while it shows, and comes back after it if the
    /// wait goes on.
    /// </summary>
    public static void Cover(bool cover)
    {
        covers = Math.Max(0, covers + (cover ? 1 : -1));
        foreach (var screen in screens)
            screen.ShowWaitParts();
    }

    /// <summary>A travel covers the screen and says so; any other wait shows only what else the template holds.</summary>
    public void Setup(bool isTravelling)
    {
        travelling = isTravelling;
        ShowWaitParts();
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnAwake()
    {
        base.OnAwake();
        screens.Add(this);
        ShowWaitParts();
    }

    protected override void OnDie()
    {
        screens.Remove(this);
        base.OnDie();
    }

    private void ShowWaitParts()
    {
        foreach (var part in waitParts)
            part.SetActive(covers == 0);
        dim?.SetActive(travelling && covers == 0);
        loadingText?.SetActive(travelling && covers == 0);
    }
}
