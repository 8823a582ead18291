using Quorrel.AdsAnalytics;
using Quorrel.Content.Fx;

namespace Quorrel.Content.AdsAnalytics;

/// <summary>The craft that crosses the screen with a video on offer, and the popup that offers it.</summary>
internal static class WatchVideoTemplates
{
    public static PopupWatchVideoCanvas BuildPopup()
    {
        var watch = Kit.Button("ButtonWatchVideo", "Ads.WatchVideo.Watch", Tone.Go, Icons.Video);
        var close = Kit.CloseButton("ButtonClose");
        var root = Kit.Dialog(nameof(PopupWatchVideoCanvas), Kit.Banner("Ads.WatchVideo.Title", Tone.Reward),
            Kit.Icon(Icons.Gift, 200).Named("Gift"),
            Kit.WordsOverButtons(Kit.Label("Ads.WatchVideo.Message", TextStyle.Body).Named("Message")),
            watch);
        root.Transform.Find("Panel")!.SceneObject.AddChild(close.SceneObject);
        var popup = root.Add(new PopupWatchVideoCanvas { openAdButton = watch });
        watch.Clicked += popup.OpenAd;
        close.Clicked += popup.Exit;
        return popup;
    }

    /// <summary>A reward slab with a video on its face, on a canvas of its own over the screen, that shrinks away once tapped.</summary>
    public static SceneObject BuildAero()
    {
        var craft = Kit.SlabButton("AeroWidgetButton", Tone.Reward, Kit.Icon(Icons.Video, 72)).Size(150, 110).At(Placement.BottomLeft).Pulsing();
        var root = Kit.Screen("AeroWidget", craft);
        root.GetComponent<Canvas>()!.SortingLayer = "Game popups";
        var aero = craft.Add(new AeroWidgetCanvas { tweenSequencer = craft.Add(Steps.Sequencer(Steps.Scale(craft.Transform, 0, 0.2f, EaseKind.InBack))) });
        craft.Clicked += aero.Select;
        return root;
    }
}
