using Quorrel.AdsAnalytics;
using Quorrel.Assets;

namespace Quorrel.Content.AdsAnalytics.Legacy;

/// <summary>The older screens' video offer: the game's aero picture on a cream sheet, a line on what a video brings, and the watch button.</summary>
internal static class PopupWatchVideoTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupWatchVideo>(Build);

    public static SceneObject Build()
    {
        // The gift stands in until the game's own picture has come.
        var picture = LegacyKit.Icon("SpriteBackground", "gift", 240).At(0, 170);
        var remote = picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var message = LegacyKit.Label("LabelMessage", "Ads.WatchVideo.Message", TextStyle.Body with { Size = 44 }, Palette.Ink);
        message.WrapWidth = 760;
        var watch = LegacyKit.Button("ButtonWatchVideo", "Ads.WatchVideo.Watch", Tone.Go, 420).At(0, -230);
        var close = LegacyKit.CloseButton(Sizes.DialogWidth / 2 - 30, 330);
        var root = SystemPopupTemplates.Root<PopupWatchVideo>(
            LegacyKit.Sheet("Ads.WatchVideo.Title", 760, picture, message.At(0, -40), watch, close));
        root.GetComponent<PopupWatchVideo>()!.remoteSprite = remote;
        return root;
    }
}
