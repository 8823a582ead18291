using Korvane.SDK.React.Properties;
using Quorrel.Content.MatchView;
using Quorrel.Pets;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Workbench;

/// <summary>The chip of each seat's pet on the portrait, one for each kind of trigger and reward, as they stand over the table.</summary>
internal sealed class PetSkillPages : IGalleryPages
{
    private static readonly (string Type, string Currency, string Trigger)[] Skills =
    [
        ("CURRENCY_ADDER", "COINS", "SE_KILL_ENEMY"),
        ("IN_GAME_REROLL", "COINS", "SE_MOVE_TO_SAFE"),
        ("CURRENCY_ADDER", "CREDITS", "SE_ARRIVED_TO_END"),
        ("CURRENCY_MULTIPLIER", "GENERIC_2", "SE_CONSUME_DICE_6"),
    ];

    public IEnumerable<GalleryPage> Pages => [new("match-pet-skills", _ => Show()) { SettleSeconds = 0.5 }];

    private static void Show()
    {
        Scenery.AddCamera().Background = Color.FromRgb(0x2A1F66);
        BoardStage.Open(GameMode.Ludo, localZone: 0);
        var avatars = Skills.Select((_, seat) => Kit.Avatar($"Avatar{seat}", 160)).ToArray();
        Kit.Screen("Seats", Kit.Night(), Kit.Row([.. avatars]).Gap(Sizes.Wide).Align(Placement.Center).Fill());
        // A row of portraits reads from the right in Arabic, so each badge takes the corner where the row ends, as a seat on the
        // board's right takes the corner towards the board.
        var managers = avatars.Select((avatar, seat) => PetSkillTemplate.AddTo(avatar, mirrored: Kit.RightToLeft)).ToArray();
        for (var seat = 0; seat < managers.Length; seat++)
        {
            managers[seat].Initialize(seat + 1);
        }

        RoutineHost.Instance.StartRoutine(Hand());

        // The chips listen for the seats' pets from their first frame on.
        static IEnumerator<object?> Hand()
        {
            yield return null;
            ActiveContainer.Get<IBoardPetManager>().OnGetPets!([.. Skills.Select((skill, seat) => Summary(seat + 1, skill))], []);
        }
    }

    private static PetUserSummary Summary(long user, (string Type, string Currency, string Trigger) skill)
    {
        var passive = new PetPassiveSkill
        {
            Uid = skill.Trigger,
            Type = skill.Type,
            CurrentBoost = new RxProperty<double>(1),
            Triggers = [new PetTrigger { Uid = skill.Trigger }],
            Translated = new PetTranslated { Description = skill.Trigger },
        };
        passive.ParsedCurrency = CurrencyParser.Convert(skill.Currency);
        return new PetUserSummary
        {
            IdUser = user,
            Active = new RxProperty<bool>(true),
            Pet = new Pet { Uid = "ember", Path = "graphicsResources/mobile/glimmerdeck/pets/ember", Passives = [passive] },
        };
    }
}
