using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.Store;

namespace Quorrel.Content;

/// <summary>The older thanks for a purchase: one reward card at a time on a glow of its currency, collected with its button.</summary>
internal static class PopupPurchaseFeedbackTemplate
{
    public const float ExitSeconds = 0.25f;

    // The icon, its glow and the ring of sparks around it keep clear of the banner above and of the words below, and the collect
    // button stands a margin above the card's foot.
    private const float IconY = 100;
    private const float IconSize = 260;
    private const float GlowSize = 336;
    private const float SparkRadius = 192;

    public static void Register() => SystemPopupTemplates.Register<PopupPurchaseFeedback>(Build);

    public static SceneObject Build()
    {
        var banner = LegacyKit.Slab("Banner", Tone.Reward, 760, 172, order: 2).At(0, 420);
        var title = LegacyKit.Label("LabelTitle", "PopupPurchaseFeedback.Header", TextStyle.Display with { Size = 72 }, Color.White, Tone.Reward.Edge, order: 4).At(0, 434);
        // The card's exit shrinks it alone: the collect button stays for the next card.
        var collect = LegacyKit.Button("ButtonCollect", "PopupPurchaseFeedback.Collect", Tone.Go, 420).At(0, -264);
        var sheet = new SceneObject("Sheet");
        sheet.AddChild(banner.SceneObject);
        sheet.AddChild(title.SceneObject);
        sheet.AddChild(collect.SceneObject);
        var root = SystemPopupTemplates.Root<PopupPurchaseFeedback>(sheet);
        root.GetComponent<PopupPurchaseFeedback>()!.WidgetPurchaseFeedbackTemplate = new Template(nameof(WidgetPurchaseFeedback), BuildCard);
        return root;
    }

    public static SceneObject BuildCard()
    {
        var card = LegacyKit.Slab("WidgetPurchaseFeedback", Tone.Cream, 760, 760, order: 1);
        var coinsGlow = Glow("CoinsDecoration", Tone.Reward);
        var creditsGlow = Glow("CreditsDecoration", Tone.Info);
        var genericGlow = Glow("GenericDecoration", Tone.Neutral);
        var icon = LegacyKit.RewardIcon("Sprite", "IconBenefit_Coin_1", IconSize, order: 4).At(0, IconY);
        var remoteIcon = LegacyKit.Icon("RemoteSprite", "items", IconSize, order: 4).At(0, IconY);
        var remote = remoteIcon.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var text = LegacyKit.Text("LabelDescription", TextStyle.Title, Palette.Ink, order: 4, wrap: 660).At(0, -120);
        (text.Layout.AutoSize, text.Layout.MinFontSize) = (true, TextStyle.Label.Size);
        var coins = Burst<ParticlesCoins>("CoinsParticle", "IconBenefit_Coin_1");
        var credits = Burst<ParticlesCredits>("CreditsParticle", "IconBenefit_Credit_0");
        var generic = Burst<ParticlesExperience>("GenericParticle", "IconLevelStar");
        foreach (var part in new Component[] { coinsGlow, creditsGlow, genericGlow, icon, remoteIcon, text, coins, credits, generic })
            card.SceneObject.AddChild(part.SceneObject);
        var animatorObject = new SceneObject("WidgetAC");
        card.SceneObject.AddChild(animatorObject);
        var animator = animatorObject.Add(new WidgetAC { Target = card.SceneObject });
        animator.Define(WidgetPurchaseFeedback.ExitTrigger, () => NodeActionScaleTo.Create(ExitSeconds, 0).SetInterpolator(Interpolator.SinInInst));
        card.SceneObject.Add(new WidgetPurchaseFeedback
        {
            Sprite = icon, RemoteSprite = remote, WidgetAC = animator, LabelDescription = text,
            CoinsParticle = coins.SceneObject, CreditsParticle = credits.SceneObject, GenericParticle = generic.SceneObject,
            CoinsDecoration = coinsGlow.SceneObject, CreditsDecoration = creditsGlow.SceneObject, GenericDecoration = genericGlow.SceneObject,
            FullLivesIconName = "heart_complete", LivesIconName = "heart_complete",
        });
        return SystemPopupTemplates.OnPopupLayer(card.SceneObject);
    }

    private static ToolkitSlicedSprite Glow(string name, Tone tone)
    {
        var glow = LegacyKit.Slab(name, tone, GlowSize, GlowSize, order: 2).At(0, IconY);
        glow.Color = glow.Color.WithAlpha(0.35f);
        return glow;
    }

    // A ring of the currency's icons around the big one, which plays the currency's sound when it appears.
    private static T Burst<T>(string name, string sprite) where T : ParticlesCurrencyAdded, new()
    {
        var burst = new SceneObject(name);
        // None below the icon, where the words of the reward are written.
        foreach (var i in new[] { 0, 1, 2, 3, 4, 5, 7 })
        {
            var angle = i * MathF.PI / 4;
            burst.AddChild(LegacyKit.RewardIcon($"Spark{i}", sprite, 64, order: 5).At(SparkRadius * MathF.Cos(angle), IconY + SparkRadius * MathF.Sin(angle)).SceneObject);
        }

        return burst.Add(new T());
    }
}
