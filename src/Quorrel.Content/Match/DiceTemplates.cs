using Korvane.SDK.Animation;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Content.Match;

/// <summary>The dice of a player box, two for Vevodiziv and one for Ludo, and the row of small dice of a Ludo stack.</summary>
internal static class DiceTemplates
{
    private const float Spacing = 124;
    private const float StackGap = 8;

    private static readonly Dictionary<GameMode, Template> Made = [];

    public static Template StackedDie { get; } = new("StackedDie", BuildStackedDie);

    public static Template Of(GameMode mode)
    {
        if (!Made.TryGetValue(mode, out var template))
        {
            Made[mode] = template = new Template($"Dice{mode}", () => Build(mode == GameMode.Ludo ? 1 : 2));
        }

        return template;
    }

    /// <summary>
    /// A canvas row, for the player box, that shows the stacked dice on a dark rack as wide as they are, so that a lone die reads as
    /// one held back and not as one dropped.
    /// </summary>
    public static SceneObject BuildStack()
    {
        var row = Kit.Row().Named("DiceStack").Gap(StackGap);
        var overflow = Kit.Text("Overflow", TextStyle.Caption).Size(72, 40);
        var rack = Kit.Disc("Rack", Palette.Night.WithAlpha(0.72f)).Fill();
        var root = Kit.Row(rack, row, overflow).Named("DiceStackView").Pad(new Insets(StackGap + 6, StackGap + 6, 5, 5)).Gap(StackGap)
            .With(new ContentFitter { FitWidth = true, FitHeight = true });
        overflow.SceneObject.SetActive(false);
        rack.SceneObject.SetActive(false);
        root.Add(new DiceStackView { diceStackContainer = row.Transform, stackedDieTemplate = StackedDie, overflowText = overflow, rack = rack.SceneObject });
        return root.SceneObject;
    }

    private static SceneObject Build(int count)
    {
        var root = new SceneObject("Dice");
        var dice = new List<DiceBehaviour>();
        for (var i = 0; i < count; i++)
        {
            var die = root.AddChild($"Die{i}");
            die.Transform.LocalPosition = new Vector3((i - ((count - 1) / 2f)) * Spacing, 0, 0);
            var skeleton = die.Add(new SkeletonRenderer(DieSkeleton.Data, DieSkeleton.DefaultSkin) { SortingLayer = "UI", SortingOrder = 5 });
            die.Add(new SkeletonAnimationPlayer { AnimationDataAsset = AnimationDataAsset.For(DieSkeleton.Data) });
            dice.Add(die.Add(new DiceBehaviour { skeleton = skeleton, defaultSkin = DieSkeleton.DefaultSkin }));
        }

        root.Add(new DiceRollManager { dices = dice });
        return root;
    }

    private static SceneObject BuildStackedDie()
    {
        var face = Kit.Picture("Face", DieSkeleton.Face(1)).Size(44, 46);
        var die = face.Add(new StackedDie { dieImage = face, dieValueSprites = [.. Enumerable.Range(1, 6).Select(DieSkeleton.Face)] });
        return die.SceneObject;
    }
}
