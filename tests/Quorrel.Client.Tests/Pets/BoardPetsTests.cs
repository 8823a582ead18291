using Korvane.SDK.React.Properties;
using Quorrel.Application.Shouter;
using Quorrel.Content;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.Pets;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Pets;

public class BoardPetsTests
{
    [Theory]
    [InlineData("graphicsResources/mobile/glimmerdeck/pets/ember", "ember")]
    [InlineData("pets/gale/", "gale")]
    [InlineData("///", null)]
    [InlineData(null, null)]
    public void A_pets_figure_is_named_by_the_last_segment_of_its_path(string? path, string? id) => Assert.Equal(id, HomePiece.GetGraphicId(path));

    [GameFact]
    public void Each_home_shows_the_first_active_pet_of_its_own_player_and_no_pet_for_a_player_without_one()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        engine.Step();
        var homes = stage.Root.GetComponentsInChildren<HomePiece>().ToDictionary(home => home.BoardPiece.PlayerZone);

        ActiveContainer.Get<IBoardPetManager>().OnGetPets!(
            [Summary(7, "pebble", active: false), Summary(7, "bramble", active: true), Summary(8, "gale", active: false), Summary(9, "ember", true)],
            new Dictionary<int, string> { [0] = "7", [1] = "8", [3] = "9" });
        engine.Step();

        Assert.Equal("bramble", homes[0].CurrentPet!.PlayerPet!.Uid);
        Assert.True(homes[0].CurrentPet!.SceneObject.ActiveInHierarchy);
        Assert.Equal((0, 7L), (homes[0].CurrentPet!.PlayerZone, homes[0].CurrentPet!.PetIdUser));
        Assert.Null(homes[1].CurrentPet);
        Assert.Null(homes[2].CurrentPet);
        Assert.Equal("ember", homes[3].CurrentPet!.PlayerPet!.Uid);
        Assert.Equal([DuroredShouterKeys.PetSpawn, DuroredShouterKeys.PetSpawn], ((BoardStage.Heard)ActiveContainer.Get<ISoundManager>()).Sounds);
    }

    private static PetUserSummary Summary(long user, string uid, bool active) => new()
    {
        IdUser = user,
        Active = new RxProperty<bool>(active),
        Pet = new Pet { Uid = uid, Path = $"graphicsResources/mobile/glimmerdeck/pets/{uid}" },
    };
}
