using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The extra-bonus roulette popup: the wheel on a sheet, which the minigame reveals, and the description of the prize won that pops up
/// over it, holds until the player collects, and goes.
/// </summary>
internal static class PopupDailyBonusRouletteTemplate
{
    public const string OverridesFolder = "Popups/Overrides";
    private const float WheelScale = 0.9f;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupDailyBonusRoulette>(Build);
        PackagedResources.RegisterTemplate($"{OverridesFolder}/{nameof(PopupDailyBonusRoulette)}", Build);
    }

    public static SceneObject Build()
    {
        var holder = new SceneObject("ExtrabonusMinigame");
        holder.Transform.LocalPosition = new Vector3(0, 40, 0);
        var minigame = holder.Add(new ExtraBonusMinigame { InitializeOnAwake = false });
        var wheel = PrizeWheelTemplate.Build(8, prizes: true);
        wheel.Transform.LocalScale = new Vector3(WheelScale);
        wheel.Transform.LocalPosition = new Vector3(0, 80, 0);
        wheel.GetComponent<DailyBonusRoulette>()!.Minigame = minigame;
        foreach (var renderer in wheel.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += 2;
        holder.AddChild(wheel);

        var description = PrizeDescription();
        var sheet = LegacyKit.Sheet("PopupDailyBonusRoulette.Title", 1320, LegacyKit.CloseButton().At(410, 640));
        sheet.AddChild(holder);
        sheet.AddChild(description.SceneObject);
        var root = SystemPopupTemplates.Root<PopupDailyBonusRoulette>(sheet);
        root.Add(new DailyBonusRouletteTemplate { Minigame = minigame });
        var events = description.GetComponent<RouletteEventsWidget>()!;
        (events.Minigame, events.Popup) = (minigame, root.GetComponent<PopupDailyBonusRoulette>());
        return root;
    }

    // A reward slab that pops up with the prize and waits on the collect button.
    private static ToolkitSlicedSprite PrizeDescription()
    {
        var panel = LegacyKit.Slab("PrizeDescription", Tone.Reward, 640, 440, order: 12).At(0, 60);
        panel.SceneObject.AddChild(LegacyKit.Label("LabelYouWon", "PopupDailyBonusRoulette.YouWon", TextStyle.Title, Color.White, Tone.Reward.Edge, order: 13)
            .At(0, 135).SceneObject);

        // The prize keeps clear of the collect button under it.
        panel.SceneObject.AddChild(LegacyKit.Icon("SpritePrize", "coin", 110, order: 13).At(-120, 35).SceneObject);
        panel.SceneObject.AddChild(LegacyKit.Text("LabelPrize", TextStyle.Display, Color.White, Tone.Reward.Edge, order: 13).At(60, 31).SceneObject);
        var collect = LegacyKit.Button("ButtonCollect", "PopupDailyBonusRoulette.Collect", Tone.Go, 360, 120).At(0, -125);
        foreach (var renderer in collect.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += 12;
        panel.SceneObject.AddChild(collect.SceneObject);
        panel.Transform.LocalScale = Vector3.Zero;
        var show = new AnimationClip("Show")
            .Scale("", (0, 0), (0.3f, 1, EaseKind.OutBack))
            .Call<RouletteEventsWidget>(0.35f, widget => widget.OnPrizeShown())
            .Scale("", (0.4f, 1), (0.7f, 0, EaseKind.InBack))
            .Call<RouletteEventsWidget>(0.7f, widget => widget.UnMuteNotifications())
            .Call<RouletteEventsWidget>(0.72f, widget => widget.OnAnimationEnded());
        panel.SceneObject.Add(new Animator(new AnimatorLayer().State("Hidden").State(show).Go(null, "Show", when: "Prize").Go("Show", "Hidden", atEnd: true)));
        panel.SceneObject.Add(new RouletteEventsWidget());
        return panel;
    }
}
