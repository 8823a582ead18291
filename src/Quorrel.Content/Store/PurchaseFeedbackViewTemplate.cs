/*
 * Supplies the purchase feedback in two parts: Build makes the dialog with an empty slot, and
 * BuildWidget makes the benefit that the view receives as a template, with the slot as its parent.
 * Build loads that template by WidgetPath as it runs, so the path has to be registered first. The
 * widget owns its show and hide sequences and two particle tweeners, which share one start marker
 * and one end marker.
 */
using Quorrel.Assets;
using Quorrel.Content.Fx;
using Quorrel.Fx;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The purchase feedback: a cream dialog that shows one benefit of the pack at a time, its picture on rays and what it gives, with
/// a button to collect it. Coins and gems fly up to the top of the screen when collected.
/// </summary>
internal static class PurchaseFeedbackViewTemplate
{
    public const string WidgetPath = "Templates/Store/PurchaseFeedbackWidget";
    public const string AtlasTag = "PurchaseFeedback";

    public static PurchaseFeedbackView Build()
    {
        var slot = Kit.Stack("Benefits").Size(Sizes.DialogWidth - 2 * Sizes.Wide, 600);
        var root = Kit.Dialog(nameof(PurchaseFeedbackView), "PopupPurchaseFeedback.Header", slot);
        return root.Add(new PurchaseFeedbackView
        {
            widgetPurchaseFeedbackTemplate = Redirector.LoadResource<Template>(WidgetPath)!,
            widgetParent = slot.Transform,
            rootCanvas = root.GetComponent<Canvas>(),
        });
    }

    public static SceneObject BuildWidget()
    {
        var picture = Kit.Picture("Sprite").Size(220);
        var binding = picture.Add(new ImageBinding { atlasTag = AtlasTag });
        // Lies over the bound picture at the same size and starts hidden, so the two never show
        // together until something changes that.
        var remote = Kit.RemotePicture("RemoteSprite").Size(220).Hidden();
        var description = Kit.Text("PurchaseDescription", TextStyle.Title).Tinted(Palette.Ink).Size(720, 84);
        var collect = Kit.Button("ButtonCollect", "PopupPurchaseFeedback.Collect", Tone.Go);
        var stage = Kit.Stack("Picture", Kit.Rays(420).At(Placement.Center), picture.At(Placement.Center), remote.At(Placement.Center)).Size(300);
        // An empty marker at the picture's centre; only its transform matters, as the place where
        // coins and gems set out.
        var source = Kit.Stack("RewardSource").Size(8).At(Placement.Center);
        stage.SceneObject.AddChild(source.SceneObject);
        // Negative y goes up, so this end marker stands 700 above the widget's top edge.
        var destination = Kit.Stack("RewardDestination").Size(8).At(Placement.Top, y: -700);

        var widget = Kit.Column(stage, description, collect).Named("PurchaseFeedbackWidget").Gap(Sizes.Gap).Fill();
        widget.SceneObject.AddChild(destination.SceneObject);
        var coins = Particles(widget, Icons.Coin, source.Transform, destination.Transform);
        var gems = Particles(widget, Icons.Gem, source.Transform, destination.Transform);
        // The first pair lasts no time: it puts the widget at scale 0.6 and alpha 0. The second
        // grows it to 1 in 0.25 seconds, overshooting a little, while the joined fade ends at 0.2.
        // The CanvasGroup is added inside this statement.
        var show = widget.Add(Steps.Sequencer(Steps.Scale(widget.Transform, 0.6f, 0), Steps.Fade(widget.Add(new CanvasGroup()), 0, 0).Joined(),
            Steps.Scale(widget.Transform, 1, 0.25f, EaseKind.OutBack), Steps.Fade(widget.GetComponent<CanvasGroup>()!, 1, 0.2f).Joined()));
        // Relies on the CanvasGroup added by the show sequence, so it must be built after it. It
        // ends at scale 0.6 and alpha 0, where showing begins.
        var hide = widget.Add(Steps.Sequencer(Steps.Scale(widget.Transform, 0.6f, 0.15f, EaseKind.InQuad), Steps.Fade(widget.GetComponent<CanvasGroup>()!, 0, 0.15f).Joined()));
        var view = widget.Add(new PurchaseFeedbackWidget
        {
            showSequencer = show,
            hideSequencer = hide,
            purchaseDescription = description,
            sprite = binding,
            remoteSprite = remote,
            ButtonCollect = collect,
            fullLivesIconName = "IconBenefit_Lives_Full",
            fullLivesDescKey = "PopupPurchaseFeedback.FullLives",
            livesIconName = "IconBenefit_Lives",
            livesDescKey = "PopupPurchaseFeedback.Lives",
            pathCurrencyTweenerCoins = coins,
            pathCurrencyTweenerCredits = gems,
            currencyExplosionTemplate = Redirector.LoadResource<Template>(CurrencyStoreViewTemplate.ExplosionPath)!,
            rewardSourceCoins = source.Transform,
            rewardDestinationCoinsCoins = destination.Transform,
            rewardSourceCredits = source.Transform,
            rewardDestinationCredits = destination.Transform,
        });
        collect.Clicked += view.OnButtonCollectPressed;
        return widget.SceneObject;
    }

    private static ParticleTweener Particles(Component parent, Sprite sprite, Transform from, Transform to)
    {
        // The steps have null targets because the sequence is made before any particle exists;
        // particles come from the ParticleSprite template. The sprite's name goes into the object
        // names, which keeps coins and gems apart.
        var tweener = Kit.New($"{sprite.Name}Particles", new ParticleTweener
        {
            ParticleSprite = new Template($"{sprite.Name}Particle", () => Kit.Icon(sprite, 64).SceneObject),
            SourceTransform = from,
            DestinationTransform = to,
            sequencer = Steps.Asset(Steps.Scale(null, 1.3f, 0.15f), Steps.FlyTo(null, null, 0.6f, EaseKind.InQuad)),
            SpawnBehaviour = SpawnBehaviour.MultipleFrames,
            RandomSpawnAmount = (8, 12),
            RandomSpawnOffset = new Vector2(-90, 90),
        });
        tweener.At(Placement.Center);
        parent.SceneObject.AddChild(tweener.SceneObject);
        return tweener;
    }
}
