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
    private const float Width = 960;
    private const float Height = 240;
    private const int Order = 40;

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
        body.Transform.LocalPosition = new Vector3(0, -Height / 2, 0);
        toast.AddChild(body);
        body.AddChild(LegacyKit.Slab("Background", Tone.Neutral, Width, Height, order: Order).SceneObject);
        var logo = LegacyKit.RewardIcon("SpriteNotificationLogo", "IconLevelStar", 150, order: Order + 1).At(side * -370, 0);
        logo.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var title = LegacyKit.FitTo(LegacyKit.Text("LabelTitle", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: Order + 2), 520, TextStyle.Caption.Size)
            .At(side * -20, 55);

        // A mission's words that still do not fit on one line at the floor take a second line above the bar.
        (title.Layout.Wrap, title.Layout.WrapBelow) = (true, TextStyle.Caption.Size);
        var bar = new SceneObject("ProgressBar");
        bar.Transform.LocalPosition = new Vector3(side * -20, -25, 0);
        bar.AddChild(LegacyKit.Slab("SpriteBarBack", Tone.Disabled, 520, 56, order: Order + 1).SceneObject);
        // The fill grows from where the line starts, the right in a language read from there.
        var fill = LegacyKit.Slab("SpriteBarFill", Tone.Go, 520, 56, order: Order + 2).At(side * -260, 0);
        fill.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        bar.AddChild(fill.SceneObject);
        bar.AddChild(LegacyKit.Text("LabelBarProgress", TextStyle.Caption, Color.White, Tone.Go.Edge, order: Order + 3).At(0, 4).SceneObject);
        bar.Add(new ProgressBarMask { Format = ProgressBarMask.ProgressFormat.Value_Div_Total, MinPercentSize = 12 });
        var complete = LegacyKit.Label("LabelComplete", NotificationProgressWidget.CompleteKey, TextStyle.Caption, Palette.Gold, Tone.Neutral.Edge, order: Order + 4)
            .At(side * -20, -82);
        var prize = new SceneObject("Prize");
        prize.Transform.LocalPosition = new Vector3(side * 360, 0, 0);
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
