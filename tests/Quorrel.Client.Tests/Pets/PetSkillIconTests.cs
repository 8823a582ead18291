/*
 * Checks the pet skill chip beside a player's portrait: which pet it shows, how its boost, frame
 * and trigger icon are chosen, and where it lies among the portrait's layers. Open builds a seat
 * for one player, OnGetPets hands over the pets, and a pet status then brings the number of uses.
 * The helpers at the end find parts by name and build skills and summaries. A manager has to be
 * initialized with its player before the pets are handed over.
 */
using Korvane.SDK.React.Properties;
using Quorrel.Application.DataProviders;
using Quorrel.Content;
using Quorrel.Content.MatchView;
using Quorrel.Harness;
using Quorrel.Pets;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Pets;

public class PetSkillIconTests
{
    [GameFact]
    public void A_seat_shows_its_own_players_active_pet_with_the_skills_trigger_and_the_uses_of_that_skill_alone()
    {
        using var engine = new TestEngine();
        var (manager, resume, icon) = Open(engine, playerId: 8);
        var skill = Skill("dice-four", "CURRENCY_MULTIPLIER", "COINS", boost: 1.2, "SE_CONSUME_DICE_4");

        // Two traps come before the right entry: another player's active pet, and the same
        // player's inactive one.
        ActiveContainer.Get<IBoardPetManager>().OnGetPets!(
            [Summary(7, active: true, Skill("other", "CURRENCY_ADDER", "COINS", 5, "SE_KILL_ENEMY")), Summary(8, active: false, skill), Summary(8, active: true, skill)],
            new Dictionary<int, string> { [0] = "7", [1] = "8" });
        engine.Step();

        Assert.True(resume.SceneObject.ActiveSelf);
        Assert.Equal(("Pet of 8", "+20%"), (Text(resume, "PetName"), Text(resume, "Boost")));
        Assert.Equal("die-4", Picture(icon, "Trigger"));
        // The uses stay hidden until a status has told their number.
        Assert.False(Named(icon, "Uses").ActiveSelf);

        // The count is matched by the skill's uid, so the 3 of "other" is passed over. A reported
        // 0 is shown as "0", unlike a count not yet known.
        ActiveContainer.Get<IPetStatusProvider>().UpdatePetStatus(new PetStatusRoomVariable(WireObject.FromJson(
            """{"8":{"petPassiveExecutionsInfo":[{"passiveUid":"other","amount":3},{"passiveUid":"dice-four","amount":0}]}}""")));
        Assert.Equal((0, "0", true), (icon.Uses, Text(icon, "Uses"), Named(icon, "Uses").ActiveSelf));
    }

    /// <summary>
    /// A multiplier reads as a percentage, 1.5 giving +50%, while the adder and the re-roll read as
    /// plain amounts. The frame goes by currency except for the re-roll, which has its own although
    /// its currency is COINS.
    /// </summary>
    [GameTheory]
    [InlineData("IN_GAME_REROLL", "COINS", 1, "+1", "refresh", "SE_KILL_ENEMY", "skull")]
    [InlineData("CURRENCY_ADDER", "CREDITS", 50, "+50", "gem", "SE_ARRIVED_TO_END", "flag")]
    [InlineData("CURRENCY_MULTIPLIER", "GENERIC_2", 1.5, "+50%", "pets", "SE_MOVE_TO_SAFE", "star-plain")]
    public void The_boost_reads_by_the_skills_type_and_the_frame_and_icon_follow_its_currency_and_trigger(
        string type, string currency, double boost, string text, string frame, string trigger, string icon)
    {
        using var engine = new TestEngine();
        var (_, resume, view) = Open(engine, playerId: 8);

        // The zone table is empty, so the seat must find its pet by the player's id alone.
        ActiveContainer.Get<IBoardPetManager>().OnGetPets!([Summary(8, active: true, Skill("s", type, currency, boost, trigger))], []);

        Assert.Equal(text, Text(resume, "Boost"));
        // Looks for a part of the sprite's name, so the test does not depend on the rest of it.
        Assert.Contains(frame, Picture(view, "Frame"), StringComparison.Ordinal);
        Assert.Contains(icon, Picture(view, "Trigger"), StringComparison.Ordinal);
    }

    [GameFact]
    public void On_a_kit_portrait_the_chip_lies_over_the_ring_which_stays_over_a_picture_put_in_after_them()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        BoardStage.Open(GameMode.Ludo, localZone: 0);
        var avatar = Kit.Avatar("Avatar", 160);
        Kit.Screen("Seat").AddChild(avatar.SceneObject);
        PetSkillTemplate.AddTo(avatar, mirrored: false);
        // Added last, which would put it on top, since later children draw over earlier ones;
        // after the step it must lie first, under the ring and the chip.
        avatar.SceneObject.AddChild(Kit.Picture("Frame").SceneObject);
        engine.Step();

        Assert.Equal(["Frame", "Ring", "PetSkill"], avatar.Transform.Children.Select(child => child.Name));
    }

    /// <summary>
    /// The avatar is on a screen before the chip is added, and the step after Initialize lets the
    /// views start. The views are searched with inactive ones included, as a chip without a pet may
    /// be hidden.
    /// </summary>
    private static (PlayerPetSkillManager, PetSkillResumeView, PetSkillIconView) Open(TestEngine engine, long playerId)
    {
        GameContent.Register();
        BoardStage.Open(GameMode.Ludo, localZone: 0);
        var avatar = Kit.Stack("Avatar");
        var screen = Kit.Screen("Seat");
        screen.AddChild(avatar.SceneObject);
        var manager = PetSkillTemplate.AddTo(avatar, mirrored: false);
        manager.Initialize(playerId);
        engine.Step();
        var resume = avatar.GetComponentInChildren<PetSkillResumeView>(includeInactive: true)!;
        return (manager, resume, resume.GetComponentInChildren<PetSkillIconView>(includeInactive: true)!);
    }

    /// <summary>
    /// First throws when no part has the name, so a renamed part fails the test instead of reading
    /// as hidden. With repeated names the first one found wins.
    /// </summary>
    private static SceneObject Named(Component root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).First(each => each.Name == name).SceneObject;

    /// <summary>
    /// Gives null for a part that has no text, whereas Picture fails when the image or its sprite
    /// is missing.
    /// </summary>
    private static string? Text(Component root, string name) => Named(root, name).GetComponent<CanvasText>()?.Text;

    private static string Picture(Component root, string name) => Named(root, name).GetComponent<Quorrel.UI.Image>()!.Sprite!.Name;

    private static PetPassiveSkill Skill(string uid, string type, string currency, double boost, string trigger)
    {
        var skill = new PetPassiveSkill
        {
            Uid = uid,
            Type = type,
            CurrencyType = currency,
            CurrentBoost = new RxProperty<double>(boost),
            Triggers = [new PetTrigger { Uid = trigger }],
            Translated = new PetTranslated { Description = $"{uid} skill" },
        };
        // Set by hand from the same currency, because the views can then read the parsed value as
        // well as the raw name.
        skill.ParsedCurrency = CurrencyParser.Convert(currency);
        return skill;
    }

    /// <summary>
    /// The name carries the user's id, so "Pet of 8" on a seat proves whose pet was picked even
    /// though the uid and path are the same for all.
    /// </summary>
    private static PetUserSummary Summary(long user, bool active, PetPassiveSkill skill) => new()
    {
        IdUser = user,
        Active = new RxProperty<bool>(active),
        Pet = new Pet { Uid = "ember", Path = "graphicsResources/mobile/glimmerdeck/pets/ember", Translated = new PetTranslated { Name = $"Pet of {user}" }, Passives = [skill] },
    };
}
