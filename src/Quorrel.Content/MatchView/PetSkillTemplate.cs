using Quorrel.Assets;
using Quorrel.Content.Fx;
using Quorrel.Content.Match;
using Quorrel.Pets;
using Quorrel.UI;

namespace Quorrel.Content.MatchView;

/// <summary>
/// The pet that a seat's player brought: a small chip on the portrait with what sets its skill off and how often it has, and, on a
/// tap, a card with the pet's name, the skill and its boost.
/// </summary>
internal static class PetSkillTemplate
{
    private const float ChipSize = 72;

    public static PlayerPetSkillManager AddTo(Component avatar, bool mirrored)
    {
        var frame = Kit.Picture("Frame", Icons.Coin).Size(34).At(Placement.BottomRight, -6, -6);
        var trigger = Kit.Picture("Trigger", FeedbackArt.Skull(44)).Size(44);
        // The count of uses is written at the kit's smallest size, the least that reads at a glance over a running match.
        var uses = Kit.Text("Uses", TextStyle.Caption).Tinted(Color.White).Outlined(Palette.Ink).Size(48, 38).At(Placement.TopRight, -10, -8);
        // Violet, not cream: most triggers and the re-roll frame are white art.
        var chip = Kit.Disc("SkillIcon", Tone.Neutral.Face).Size(ChipSize).Over(trigger, frame, uses);
        var icon = chip.Add(new PetSkillIconView
        {
            currentUses = uses,
            abilityFrameImage = frame.Add(new ImageBinding()),
            abilityIconImage = trigger.Add(new ImageBinding()),
            softCurrencyFrame = Icons.Coin,
            hardCurrencyFrame = Icons.Gem,
            rerollFrame = Icons.Refresh,
            petExperienceFrame = Icons.Pets,
            rollOneIcon = DieSkeleton.Face(1),
            rollTwoIcon = DieSkeleton.Face(2),
            rollThreeIcon = DieSkeleton.Face(3),
            rollFourIcon = DieSkeleton.Face(4),
            rollFiveIcon = DieSkeleton.Face(5),
            rollSixIcon = DieSkeleton.Face(6),
            killIcon = FeedbackArt.Skull(44),
            killFriendIcon = Icons.Ban,
            overtakeIcon = Icons.Next,
            safeIcon = Icons.StarPlain,
            goalIcon = Icons.Flag,
        });
        uses.SceneObject.SetActive(false);

        var name = Kit.Text("PetName", TextStyle.Label).Tinted(Palette.Ink);
        var description = Kit.Text("SkillDescription", TextStyle.Body with { Size = 28 }).Tinted(Palette.Ink);
        var boostIcon = Kit.Picture("BoostIcon", Icons.Coin).Size(40);
        var boost = Kit.Text("Boost", TextStyle.Label).Tinted(Tone.Reward.Edge);
        var card = Kit.Card("PetDetails", Tone.Cream, Kit.Column(name, description, Kit.Row(boostIcon, boost).Gap(Sizes.Tight)).Gap(Sizes.Tight))
            .Width(360)
            .At(mirrored ? Placement.TopRight : Placement.TopLeft, ChipSize, -ChipSize);
        card.Rect().LocalScale = Vector3.Zero;
        var tap = Kit.Tappable("PetChip").Size(ChipSize);
        // The chip is a badge on the portrait's corner, over its ring.
        var root = Kit.Stack("PetSkill", chip, tap, card).Size(ChipSize).At(mirrored ? Placement.TopLeft : Placement.TopRight, -12, -12)
            .With(new OverChildOnTop());
        avatar.Rect().Over(root);

        var resume = root.Add(new PetSkillResumeView
        {
            petNameText = name,
            abilityDescriptionText = description,
            boostText = boost,
            boostIconImage = boostIcon.Add(new ImageBinding()),
            softCurrencyIcon = Icons.Coin,
            hardCurrencyIcon = Icons.Gem,
            rerollIcon = Icons.Refresh,
            petExperienceIcon = Icons.Pets,
            petSkillIcon = icon,
            showSequence = root.Add(Steps.Sequencer(Steps.Scale(card.Transform, 1, 0.25f, EaseKind.OutBack))),
            hideSequence = root.Add(Steps.Sequencer(Steps.Scale(card.Transform, 0, 0.15f))),
        });
        var shown = false;
        tap.Clicked += () => resume.Enable(shown = !shown);
        root.SceneObject.SetActive(false);
        return avatar.SceneObject.Add(new PlayerPetSkillManager { petSkillResumeView = resume });
    }
}
