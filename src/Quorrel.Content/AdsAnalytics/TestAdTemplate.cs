/*
 * Builds the test ad screen and runs it as a task. Present makes a copy of the registered template
 * and calls Run, which sets the words and returns a pending task; Collect or Skip then completes
 * it and destroys the screen. The template must be registered before Present is called.
 */
using Quorrel.Platform.Ads;
using Quorrel.UI;

namespace Quorrel.Content.AdsAnalytics;

/// <summary>A test ad says so in plain words: it sells nothing and pays nobody. A rewarded one rewards when the player collects.</summary>
internal static class TestAdTemplate
{
    public const string Path = "Templates/Ads/TestAd";

    public static SceneObject Build()
    {
        var root = Kit.Dialog("TestAd", Kit.Banner("Ads.TestAd.Title", Tone.Reward),
            Kit.Icon(Icons.Video, 160).Tinted(Tone.Reward.Face),
            Kit.Label("Ads.TestAd.Message", TextStyle.Body with { Size = 40 }),
            Kit.Text("Kind", TextStyle.Note).As(out var kind),
            Kit.Row(
                Kit.Button("Skip", "Ads.TestAd.Skip", Tone.Neutral).As(out var skip),
                Kit.Button("Collect", "Ads.TestAd.Collect", Tone.Go).As(out var collect)).Pad(new Insets(0, 0, Sizes.Gap, 0)));
        root.OnLayer("Top", 100);

        var screen = root.Add(new TestAdScreen { kind = kind, skip = skip.SceneObject, collectLabel = collect.Label() });
        collect.Clicked += screen.Collect;
        skip.Clicked += screen.Skip;
        return root;
    }

    public static FrameTask<bool> Present(TestAd ad)
    {
        var screen = PackagedResources.Load<Template>(Path)!.Instantiate<TestAdScreen>();
        screen.SceneObject.Name = "TestAd";
        return screen.Run(ad.Kind == AdKind.Rewarded);
    }
}

/// <summary>Ends its ad when the player collects or skips, and goes.</summary>
internal sealed class TestAdScreen : SceneBehaviour
{
    public CanvasText kind = null!;
    public SceneObject skip = null!;
    public CanvasText collectLabel = null!;
    private readonly FrameTaskSource<bool> watched = new();

    public FrameTask<bool> Run(bool rewarded)
    {
        kind.Text = Locales.Get(rewarded ? "Ads.TestAd.Rewarded" : "Ads.TestAd.Interstitial");
        collectLabel.Text = Locales.Get(rewarded ? "Ads.TestAd.Collect" : "Ads.TestAd.Close");
        // An interstitial shows only the collect button, worded as close, so closing one also
        // yields true.
        skip.SetActive(rewarded);
        // The task stays pending until a button ends it; there is no timeout here.
        return watched.Task;
    }

    public void Collect() => End(true);

    public void Skip() => End(false);

    private void End(bool toTheEnd)
    {
        // Only the first call sets the result and destroys the screen. A second tap, such as Skip
        // right after Collect, gets false from TrySetResult and changes nothing.
        if (watched.TrySetResult(toTheEnd))
        {
            SceneObject.Destroy();
        }
    }
}
