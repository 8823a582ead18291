using System.Collections;
using System.Reflection;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards;

public class LegacyShowGiftTests
{
    [GameFact]
    public void A_gift_shows_in_the_promo_popup_and_is_collected_once_that_popup_has_ended_while_a_granted_reward_shows_nothing()
    {
        using var stage = new LegacyStage();
        var scene = DispatchProxy.Create<IScene, RecordingScene>();
        GameController.SetCurrentScene(scene);
        var recorder = (RecordingScene)(object)scene;
        var service = new LegacySprite2dShowGiftService();
        var gift = new GiftModel(new Hashtable { ["id"] = 4, ["description"] = "lobby.coins" });
        var collected = new List<int>();
        var closed = 0;

        service.ShowGift(gift, "From the team", shown => collected.Add(shown.Id));
        var promo = new SceneObject("Promo").Add<RecordingPromo>();
        recorder.Load(promo);
        var collectedBeforeTheEnd = collected.Count;
        promo.End!();
        service.ShowGift(new BenefitWrapper(new Hashtable()), "Reward", () => closed++);
        service.ShowError("No gifts today");
        var error = new SceneObject("Error").Add<PopupError>();
        recorder.Load(error);

        Assert.Equal((0, "From the team", 0), (collectedBeforeTheEnd, promo.Message, closed));
        Assert.Equal([4], collected);
        Assert.Equal(["OpenPopup PopupPromo", "OpenPopup PopupError"], recorder.Calls);
        Assert.True(service.IsPopUpOpen());
        GameController.SetCurrentScene(null);
        Assert.False(service.IsPopUpOpen());
    }

    private sealed class RecordingPromo : PopupPromo
    {
        public string? Message { get; private set; }

        public Action? End { get; private set; }

        public override void Init(string message, GiftModel gift, Action onDie) => (Message, End) = (message, onDie);
    }

    public class RecordingScene : DispatchProxy
    {
        private readonly Queue<Delegate?> loaded = new();

        public List<string> Calls { get; } = [];

        public void Load(object popup) => loaded.Dequeue()?.DynamicInvoke(popup);

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            switch (method?.Name)
            {
                case "OpenPopup":
                    Calls.Add($"OpenPopup {method.GetGenericArguments()[0].Name}");
                    loaded.Enqueue(args![0] as Delegate);
                    return true;
                case "IsPopupOpen":
                    return method.GetGenericArguments()[0] == typeof(PopupPromo);
                default:
                    return method?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
            }
        }
    }
}
