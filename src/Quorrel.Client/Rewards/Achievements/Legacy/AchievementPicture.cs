using Quorrel.Assets;
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// One slot of an achievement's picture as the older widgets show it: a spinner while the picture loads, then a touch on the picture
/// or its lock, and the lock over a faded picture while the achievement is not had.
/// </summary>
internal sealed class AchievementPicture(SceneObject? holder, Spinner? spinner, SceneObject? spriteLock)
{
    private const float NotAchievedAlpha = 0.33f;
    private const string Failure = "Failed to download achievemnt image.";

    public SceneObject? Holder => holder;

    public RemoteSprite? Remote { get; } = holder?.GetOrAddComponent<RemoteSprite>();

    public bool IsLoading => spinner is { IsPlaying: true };

    public void Reset()
    {
        spinner?.Stop();
        spinner?.SceneObject.SetActive(false);
        spriteLock?.SetActive(false);
    }

    /// <param name="touched">What a touch on the picture or its lock calls, with the picture's button.</param>
    public void Load(string url, bool achieved, Action<Button> touched)
    {
        spinner?.SceneObject.SetActive(true);
        spinner?.Play();
        Remote?.SetSprite(url, loaded =>
        {
            if (loaded)
                Show(achieved, touched);
        });
    }

    private void Show(bool achieved, Action<Button> touched)
    {
        try
        {
            var pictureButton = holder!.GetOrAddComponent<Button>();
            pictureButton.ContainsEvenIfNotVisible = true;
            foreach (var button in new[] { pictureButton, spriteLock?.GetOrAddComponent<Button>() })
            {
                button?.OnTouched = _ =>
                {
                    touched(pictureButton);
                    spriteLock?.GetComponent<KorvaneLib.Node>()?.RunAction(Fx.NodeActionScaleTo.Create(0.2f, 1.15f));
                };
            }

            spinner?.Stop();
            spinner?.SceneObject.SetActive(false);
            spriteLock?.SetActive(!achieved);
            if (!achieved && Remote?.RemoteRenderer is ITinted picture)
                picture.Color = new Color(1, 1, 1, NotAchievedAlpha);
        }
        catch (Exception failure)
        {
            KVLog.E(LogCat.Core, "{0} {1}", Failure, failure);
        }
    }
}
