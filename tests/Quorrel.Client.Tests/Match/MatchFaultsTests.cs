/*
 * Checks three separate parts of a match against hand-made input: the pet data cached for a user,
 * the last movement that tells which pawn was killed, and the camera size that fits the board to
 * the screen. The first two start an engine and put their services in ActiveContainer before they
 * use a provider, and await its tasks through that engine. The camera check is a plain calculation
 * and needs neither.
 */
using Korvane.SDK.React.Properties;
using Quorrel.Application.DataProviders;
using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.Pets;
using Quorrel.Client.Tests.Pets;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Match;

public class MatchFaultsTests
{
    [GameFact]
    public void A_user_without_an_active_pet_can_be_cached_twice_and_the_active_pets_unlocked_skills_are_its_benefits()
    {
        using var engine = new TestEngine();
        var store = new ScriptedPetStore();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder().Create()));
        ActiveContainer.Inject<IPetsRxDataBase>(store);
        var provider = new UserPetDataProvider();

        // With no active pet in the answer, caching runs twice, because the second run meets
        // whatever state the first one left.
        store.Answer = [Summary(active: false)];
        engine.Await(provider.CacheUserPetData(7));
        engine.Await(provider.CacheUserPetData(7));
        var without = provider.GetCachedUserPetData();
        // The inactive owl comes first and the active fox second, so finding "fox" below proves
        // the choice goes by Active and not by place in the list.
        store.Answer = [Summary(active: false), Summary(active: true)];
        engine.Await(provider.CacheUserPetData(7));

        Assert.Null(without);
        var cached = provider.GetCachedUserPetData()!;
        Assert.Equal("fox", cached["PROTECTOR_ID"]);
        Assert.Equal(3L, cached["PROTECTOR_LEVEL"]);
        Assert.Equal(["shield", "luck"], (List<string>)cached["PROTECTOR_BENEFIT"]);
        // Three calls leave three entries, so an earlier result does not keep the provider from
        // asking the store again; the id 7 arrives as text.
        Assert.Equal(["7", "7", "7"], store.Asked);
    }

    [GameFact]
    public void A_second_pawn_that_makes_the_same_move_still_delivers_its_kill()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        _ = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        var provider = ActiveContainer.Get<ILastMovementProvider>();
        const string Move = """{"squareFrom":{"id":{"zone":0,"zonePosition":3}},"squareTo":{"id":{"zone":0,"zonePosition":7}},"rollValues":[4]}""";

        provider.OnLastMovementReceived(new LastMovement("""{"pawn":{"pawnId":{"id":0,"zone":0}},"movements":[""" + Move + "]}"));
        // Both messages carry the same Move, from 0:3 to 0:7 with a 4, and differ only in the pawn
        // and the kill. Telling repeats by squares and roll alone would drop this one and lose its
        // victim.
        provider.OnLastMovementReceived(new LastMovement("""{"pawn":{"pawnId":{"id":1,"zone":0}},"movements":[""" + Move
            + """],"killedPawn":{"pawn":{"id":2,"zone":1},"to":{"zone":1,"zonePosition":0}}}"""));
        var victim = engine.Await(provider.GetKilledPawn());

        Assert.Equal(new PawnId(2, 1), victim);
        Assert.Equal(new PawnId(1, 0), provider.LastMovement!.Pawn!.PawnId);
    }

    /// <summary>
    /// The size is half the visible height. At 0.5625, which is 1080/1920, the board fits exactly
    /// and gives 1920/2 = 960; a wider screen is still bound by the height. At 0.5 the width binds:
    /// 1080/0.5/2 = 1080.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 960f)]
    [InlineData(0.5f, 1080f)]
    [InlineData(0.5625f, 960f)]
    public void The_camera_shows_the_whole_board_whatever_the_screen(float aspect, float size) =>
        Assert.Equal(size, BoardCameraScaler.FitSize(new Vector2(1080, 1920), Vector2.One, aspect), 0.01f);

    /// <summary>
    /// "speed" is the one locked skill, which is why the expected benefits are "shield" and "luck".
    /// </summary>
    private static PetUserSummary Summary(bool active) => new()
    {
        Active = new RxProperty<bool>(active),
        Level = new PetLevel { Level = new RxProperty<long>(3) },
        Pet = new Pet
        {
            Uid = active ? "fox" : "owl",
            Passives =
            [
                new PetPassiveSkill { Uid = "shield", Locked = new RxProperty<bool>(false) },
                new PetPassiveSkill { Uid = "speed", Locked = new RxProperty<bool>(true) },
                new PetPassiveSkill { Uid = "luck", Locked = new RxProperty<bool>(false) },
            ],
        },
    };
}
