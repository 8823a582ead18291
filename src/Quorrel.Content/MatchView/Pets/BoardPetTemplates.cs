/*
 * Builds the scene objects for the pets on the board and for the rewards that rise over them.
 * Definition pairs the ids of BoardPetSkeletons with templates from Figure, which wires skeleton,
 * tint and animation player into a BoardPet and lets a clip announce its arrival. Rewards comes
 * from BuildRewards, whose slots each hand a BoardPetReward its icon and animator. Icons makes a
 * new list on each call, so the toasts and the board rewards don't share one.
 */
using Korvane.SDK.Animation;
using Quorrel.Content.Match;
using Quorrel.Fx;
using Quorrel.Pets;

namespace Quorrel.Content.MatchView;

/// <summary>The pets that stand on the homes, and the icons of the rewards that pop up over them.</summary>
internal static class BoardPetTemplates
{
    private const string Layer = "Actors";

    /// <summary>
    /// The default entry borrows the figure of the first pet in the catalogue, so reordering Pets
    /// changes the default look too.
    /// </summary>
    public static BoardPetsDefinition Definition { get; } = new()
    {
        pets = [.. BoardPetSkeletons.Pets.Select(pet => new PetDefinition { graphicId = pet.Id, template = Figure(pet.Id) })],
        defaultPet = new PetDefinition { graphicId = "", template = Figure(BoardPetSkeletons.Pets[0].Id) },
    };

    public static Template Rewards { get; } = new("BoardPetRewards", BuildRewards);

    /// <summary>What the pets' rewards look like, both over the figure and in the toasts.</summary>
    public static List<RewardEntry> Icons() =>
    [
        new() { BonusType = PetRewardType.Currency, CurrencyType = CurrencyParser.ParsedCurrency.Coins, RewardSprite = Art.Sprite("Currencies/coins") },
        new() { BonusType = PetRewardType.Currency, CurrencyType = CurrencyParser.ParsedCurrency.Credits, RewardSprite = Art.Sprite("Currencies/credits") },
        new() { BonusType = PetRewardType.Currency, CurrencyType = CurrencyParser.ParsedCurrency.Energy, RewardSprite = Art.Sprite("Currencies/energy") },
        new()
        {
            BonusType = PetRewardType.Currency, CurrencyType = CurrencyParser.ParsedCurrency.PetExperience,
            RewardSprite = Art.Sprite("Currencies/petexperience"),
        },
        new() { BonusType = PetRewardType.Currency, CurrencyType = CurrencyParser.ParsedCurrency.Points, RewardSprite = Art.Sprite("Currencies/points") },
        new() { BonusType = PetRewardType.InGame, InGameRewardType = PetInGameRewardType.Free_Reroll, RewardSprite = Art.Sprite("Currencies/reroll") },
    ];

    /// <summary>
    /// Root and figure are separate objects: the components that run the pet sit on the root, while
    /// the child named Figure carries the drawing and is what the Appear clip scales by name.
    /// </summary>
    private static Template Figure(string id) => new($"BoardPet-{id}", () =>
    {
        var root = new SceneObject($"BoardPet-{id}");
        var figure = root.AddChild("Figure");
        // The same 1.2 on which the Appear clip settles at 0.3 s, after its overshoot to 1.4;
        // change both together.
        figure.Transform.LocalScale = new Vector3(1.2f);
        var skeleton = figure.Add(new SkeletonRenderer(BoardPetSkeletons.Of(id)) { SortingLayer = Layer, SortingOrder = -5 });
        var player = figure.Add(new SkeletonAnimationPlayer { AnimationDataAsset = AnimationDataAsset.For(BoardPetSkeletons.Of(id)) });
        // The plate's upper ellipse is drawn white, so that a tint shows as the owner's colour.
        var tint = figure.Add(new SkeletonTintableObject { skeletonAnimation = skeleton, TintableSlots = [new("plate", "Face")] });
        var pet = root.Add(new BoardPet
        {
            skeletonAnimation = skeleton,
            animationPlayer = player,
            skeletonTintableObject = tint,
            playersColorsDefinition = BoardLook.PlayerColors,
        });
        // Shares the root with the clip player, whose clip calls this component at 0.3 s, when the
        // scaling has ended.
        root.Add(new BoardPetShownNotifier { boardPet = pet });

        // The pet pops onto its home when it is activated, and is announced once it stands there.
        root.Add(new ClipPlayer
        {
            PlayAutomatically = true,
            DefaultClip = new AnimationClip("Appear")
                .Scale("Figure", (0, 0), (0.2f, 1.4f), (0.3f, 1.2f))
                .Call<BoardPetShownNotifier>(0.3f, notifier => notifier.TriggerBoardShownSignal()),
        });
        return root;
    });

    /// <summary>Two places over the figure, where an icon rises and fades.</summary>
    private static SceneObject BuildRewards()
    {
        var root = new SceneObject("BoardPetRewards");
        // Select is lazy and its body adds children to the root, so ToArray runs it once;
        // enumerating the query again would add two more slots.
        var slots = new[] { -22f, 22f }.Select((x, i) =>
        {
            var slot = root.AddChild($"Reward{i}");
            slot.Transform.LocalPosition = new Vector3(x, BoardPetSkeletons.Height, 0);
            var icon = slot.AddChild("Icon");
            var renderer = icon.Add(new SpriteRenderer { SortingLayer = "FrontFX", SortingOrder = 20 });
            // The icon climbs from the slot's height of 84 to 144 in 0.9 s and fades from 0.6 s
            // on. The end is reported at 0.9 s, when it is fully transparent; an earlier call
            // would come while it is still visible.
            var show = new AnimationClip("Show")
                .Scale("Icon", (0, 0), (0.12f, 1.2f), (0.2f, 1))
                .Move("Icon", (0, (0, 0)), (0.9f, (0, 60)))
                .Fade("Icon", (0.6f, 1), (0.9f, 0))
                .Call<BoardPetReward>(0.9f, reward => reward.OnShowAnimationEnd());
            // The animator starts disabled, with Idle listed ahead of Show, so building a slot
            // does not set the clip going.
            var animator = slot.Add(new Animator(new AnimatorLayer().State("Idle").State(show)) { Enabled = false });
            return slot.Add(new BoardPetReward { spriteBinding = icon.Add(new Assets.SpriteRendererBinding()), animator = animator });
        }).ToArray();
        root.Add(new BoardPetRewards { rewardIcons = Icons(), slots = slots });
        return root;
    }
}
