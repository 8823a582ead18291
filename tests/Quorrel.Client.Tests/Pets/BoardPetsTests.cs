/*
 * Checks how pets reach the homes of a board, from the path that names a pet's figure to the
 * signal that announces it. Two tests open a stage, call the manager's OnGetPets by hand with pet
 * summaries and a table from zone to user id, then run the engine and read the scene. The last
 * test goes the other way: it puts its own handler in OnGetPets, publishes the start of a match
 * and looks at whose pets were asked for. Services come from the shared active container, so the
 * stage or container is set up before they are fetched.
 */
using Korvane.SDK.React.Properties;
using Quorrel.Application.DataProviders;
using Quorrel.Application.Shouter;
using Quorrel.Domain.Models;
using Quorrel.Content;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.Pets;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Pets;

public class BoardPetsTests
{
    /// <summary>
    /// A trailing slash does not count as a segment, so "pets/gale/" still gives "gale"; a path of
    /// slashes alone has no segment and gives null, as null does.
    /// </summary>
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

        // The table joins zones to users: user 7 has an inactive pet before the active one, user 8
        // in zone 1 has only an inactive one, and zone 2 has no entry at all.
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
        // One spawn sound for each of the two homes that got a pet; the homes left empty make
        // none.
        Assert.Equal([DuroredShouterKeys.PetSpawn, DuroredShouterKeys.PetSpawn], ((BoardStage.Heard)ActiveContainer.Get<ISoundManager>()).Sounds);
    }

    /// <summary>
    /// The room variable may hold a boolean or a number, with 1 read as true and 0 as false. The
    /// owners are listed by zone, seen from zone 0.
    /// </summary>
    [GameTheory]
    [InlineData(false, "Self,Enemy,Enemy,Enemy")]
    [InlineData(true, "Self,Enemy,Partner,Enemy")]
    [InlineData(1, "Self,Enemy,Partner,Enemy")]
    [InlineData(0, "Self,Enemy,Enemy,Enemy")]
    public void A_shown_pet_is_announced_as_the_players_own_the_partners_or_an_opponents(object pairs, string owners)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        stage.SetRoomVariable("r", new WireObject { ["pairs"] = pairs });
        // Partners sit opposite: (zone + 2) % 4 pairs 0 with 2 and 1 with 3. The partner zones are
        // sent even with pairs off, where zone 2 must still count as an enemy.
        ActiveContainer.Get<Application.DataProviders.IPlayersProvider>().OnPlayersReceived(
            [.. Enumerable.Range(0, 4).Select(zone => (Domain.Models.IPlayer)new Domain.Models.Player(new System.Collections.Hashtable
            {
                ["zone"] = zone, ["partnerZone"] = (zone + 2) % 4,
            }))],
            0,
            Domain.Models.Enums.GameActionType.MOVE);
        var announced = new List<string>();
        // Subscribed before the pets are handed over, since a signal published earlier would not
        // be recorded.
        stage.Signals.Subscribe<Domain.Signals.Game.ProtectorShownSignal>(signal => announced.Add(signal.ProtectorOwner.ToString()));
        engine.Step();

        ActiveContainer.Get<IBoardPetManager>().OnGetPets!(
            [.. Enumerable.Range(0, 4).Select(zone => Summary(zone + 1, "gale", active: true))],
            Enumerable.Range(0, 4).ToDictionary(zone => zone, zone => $"{zone + 1}"));
        engine.Run(0.5);

        var byZone = stage.Root.GetComponentsInChildren<BoardPetShownNotifier>().OrderBy(notifier => notifier.boardPet.PlayerZone);
        Assert.Equal(owners.Split(','), byZone.Select(notifier => notifier.OwnerOf(notifier.boardPet.PlayerZone).ToString()));
        // Both sides are sorted, because the order in which the homes announce their pets is not
        // part of the rule.
        Assert.Equal(owners.Split(',').Order(), announced.Order());
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_of_a_match_asks_for_everyones_pets_only_with_pets_on(bool enabled)
    {
        using var engine = new TestEngine();
        // A small container instead of a whole stage: just the services between the match start
        // and the pet request, with the store and the feature switch as doubles.
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IStatusProvider, StatusProvider>()
            .Add<IPlayerStatusProvider, PlayerStatusProvider>()
            .Add<IFeatureService, Features>()
            .Add<IBoardPetManager, BoardPetManager>()
            .Create()));
        var store = new ScriptedPetStore { Answer = [Summary(7, "ember", true)] };
        ActiveContainer.Inject<IPetsRxDataBase>(store);
        ((Features)ActiveContainer.Get<IFeatureService>()).On = enabled;
        // The players' positions become the keys of the table and their ids its values as text: 7
        // at position 0 and 9 at position 2 give [0] = "7", [2] = "9".
        ActiveContainer.Get<IPlayerStatusProvider>().OnPlayerStatusReceived(new PlayerStatus(new System.Collections.Hashtable
        {
            ["players"] = new System.Collections.ArrayList
            {
                new System.Collections.Hashtable { ["kvId"] = 7L, ["position"] = (byte)0 },
                new System.Collections.Hashtable { ["kvId"] = 9L, ["position"] = (byte)2 },
            },
        }));
        var manager = ActiveContainer.Get<IBoardPetManager>();
        Dictionary<int, string>? handed = null;
        // Stays null unless the manager calls back, which tells "never called" from "called with
        // an empty table".
        manager.OnGetPets = (_, table) => handed = table;

        ActiveContainer.Get<ISignalBus>().Publish(new Domain.Signals.Game.StartMatchSignal());
        engine.Step();

        Assert.Equal(enabled ? ["7", "9"] : [], store.Asked);
        Assert.Equal(enabled ? new Dictionary<int, string> { [0] = "7", [2] = "9" } : null, handed);
    }

    /// <summary>
    /// The path ends in the uid, so the figure's name taken from the path matches the pet.
    /// </summary>
    private static PetUserSummary Summary(long user, string uid, bool active) => new()
    {
        IdUser = user,
        Active = new RxProperty<bool>(active),
        Pet = new Pet { Uid = uid, Path = $"graphicsResources/mobile/glimmerdeck/pets/{uid}" },
    };

    private sealed class Features : IFeatureService
    {
        public bool On { get; set; }

        /// <summary>
        /// Answers for one feature name alone, so a manager that asked under another name would
        /// find pets off.
        /// </summary>
        public bool IsEnabled(string name) => On && name == "pets.enabled";

        public void Enable(string name, bool enable)
        {
        }

        public void Reset()
        {
        }

        public IEnumerator<IFeature> GetEnumerator() => Enumerable.Empty<IFeature>().GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
