using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The progress toasts of a mission and of a collection: a slab at the top edge with the logo, the title, the bar with the count,
/// the word that it is complete, and the first reward.
/// </summary>
internal static class NotificationProgressTemplate
{
    // Narrow enough to pass between the lobby's side columns, and hung below its balances, so that for its few seconds it covers
    // neither a counter nor a tile.
    private const float Width = 760;
    // Hung just under the balances, so that it ends above the player's picture; its word that it is complete and its reward's
    // amount, which Arabic's letters and digits carry lower, stand high enough to stay on the slab's face.
    private const float Height = 196;
    private const float Hang = 132;
    private const float LineWidth = 420;
    // A mission's words on two lines keep a gap above the bar, Arabic's lower letters too, and the word that it is complete keeps
    // its place under the bar.
    private const float TitleY = 58;
    private const float BarY = -16;

    // Over the older scenes' own screens, which lie on the layer below, yet under every dialog of the popups' layer: under a view,
    // which stands at 0 there, as under an older popup or the chat, so that no toast lies on a dialog's dim.
    private const int Order = -40;

    public static void Register()
    {
        PackagedResources.RegisterTemplate(NotificationsMissionsProgressManager.TemplatePath, Build<MissionNotificationProgressWidget>);
        PackagedResources.RegisterTemplate(NotificationsCollectionsProgressManager.TemplatePath, Build<CollectionNotificationProgressWidget>);
    }

    public static SceneObject Build<T>() where T : NotificationProgressWidget, new()
    {
        var side = Kit.RightToLeft ? -1 : 1;
        // The toast hangs from its top edge, which is where it stops when it has slid down.
        var toast = new SceneObject(typeof(T).Name);
        var body = new SceneObject("Body");
        body.Transform.LocalPosition = new Vector3(0, -Hang - Height / 2, 0);
        toast.AddChild(body);

        // The toast stops with its origin on the screen's top edge and waits out of sight as far above it as its tallest sprite is
        // tall: this clear one, off the screen and out of the toast's touch area, reaches as far as the art hangs, so that the art
        // too waits out of sight.
        var reach = LegacyKit.Icon("Reach", "box", 1, order: Order);
        (reach.Dimensions, reach.Color) = (new Vector2(1, 2 * (Hang + Height)), Color.Clear);
        reach.Transform.LocalPosition = new Vector3(0, 2 * (Hang + Height), 0);
        Quorrel.UI.UIExt.SetIgnoreBounds(reach.SceneObject, true);
        toast.AddChild(reach.SceneObject);
        body.AddChild(LegacyKit.Slab("Background", Tone.Neutral, Width, Height, order: Order).SceneObject);
        var logo = LegacyKit.RewardIcon("SpriteNotificationLogo", "IconLevelStar", 120, order: Order + 1).At(side * -300, 0);
        logo.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var title = LegacyKit.FitTo(LegacyKit.Text("LabelTitle", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: Order + 2), LineWidth, TextStyle.Caption.Size)
            .At(side * -10, TitleY);

        // A mission's words that still do not fit on one line at the floor take a second line above the bar.
        (title.Layout.Wrap, title.Layout.WrapBelow) = (true, TextStyle.Caption.Size);
        var bar = new SceneObject("ProgressBar");
        bar.Transform.LocalPosition = new Vector3(side * -10, BarY, 0);
        bar.AddChild(LegacyKit.Slab("SpriteBarBack", Tone.Disabled, LineWidth, 56, order: Order + 1).SceneObject);
        // The fill grows from where the line starts, the right in a language read from there.
        var fill = LegacyKit.Slab("SpriteBarFill", Tone.Go, LineWidth, 56, order: Order + 2).At(side * -LineWidth / 2, 0);
        fill.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        bar.AddChild(fill.SceneObject);
        bar.AddChild(LegacyKit.Text("LabelBarProgress", TextStyle.Caption, Color.White, Tone.Go.Edge, order: Order + 3).At(0, 4).SceneObject);
        bar.Add(new ProgressBarMask { Format = ProgressBarMask.ProgressFormat.Value_Div_Total, MinPercentSize = 12 });
        var complete = LegacyKit.Label("LabelComplete", NotificationProgressWidget.CompleteKey, TextStyle.Caption, Palette.Gold, Tone.Neutral.Edge, order: Order + 4)
            .At(side * -10, BarY - 42);
        var prize = new SceneObject("Prize");
        prize.Transform.LocalPosition = new Vector3(side * 290, 6, 0);
        prize.AddChild(LegacyKit.RewardIcon("SpriteCurrencyPrize", "IconCurrencySoft", 84, order: Order + 2).SceneObject);
        var remote = LegacyKit.Icon("SpriteRemotePrize", "items", 84, order: Order + 2);
        remote.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        prize.AddChild(remote.SceneObject);
        prize.AddChild(LegacyKit.Text("LabelCurrencyPrize", TextStyle.Label, Palette.Gold, Tone.Neutral.Edge, order: Order + 3).SceneObject);
        prize.Add(new GridLayout { MaxCols = 1, RowSpacing = 6 });
        foreach (var part in new[] { logo.SceneObject, title.SceneObject, bar, complete.SceneObject, prize })
            body.AddChild(part);
        // The toast is an empty object over what it draws, so it takes a touch anywhere on its slab.
        toast.Add(new T { UseMaxBounds = true });
        return SystemPopupTemplates.OnPopupLayer(toast);
    }
}
