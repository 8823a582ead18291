using Newtonsoft.Json;
using Quorrel.Account;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Account;
using Quorrel.Backend.Pets;
using Quorrel.Content;
using Quorrel.Domain.Settings;
using Quorrel.Net;
using Korvane.SDK.React.Properties;
using Quorrel.Pets;

namespace Quorrel.Workbench;

/// <summary>The own profile and another player's, while they load and once they have, and the country list.</summary>
internal sealed class ProfilePages : IGalleryPages
{
    private const string SampleProfile = """
        {"userExtract": {"idUser": 1042, "nickname": "Ana Maria", "coins": 12500, "games": 9, "wonGames": 7},
         "obtainedItems": {"items": {"durored.dicetype": 3, "pawntype": 5}}, "equippedItems": {"items": []},
         "playerStats": [{"description": "vevodizivLike.game.currency.coins", "amount": 48200},
                         {"description": "vevodizivLike.game.pet.currency.coins", "amount": 1300},
                         {"description": "vevodizivLike.game.pet.freeReRoll", "amount": 6}],
         "commonFields": {"country": "BR"}}
        """;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("profile-own", game => Profile(game, loaded: true)) { SettleSeconds = 2 },
        new("profile-loading", game => Profile(game, loaded: false)),
        new("profile-country-list", CountryList) { SettleSeconds = 2.5 },
        new("profile-nickname", game => Nickname(game, "")) { SettleSeconds = 1 },
        new("profile-nickname-invalid", game => Nickname(game, "Al!")) { SettleSeconds = 1 },
        new("profile-nickname-valid", game => Nickname(game, "Ana.Maria")) { SettleSeconds = 1 },
        new("profile-nickname-cut", game => Nickname(game, "Bartholomew_Jones")) { SettleSeconds = 1 },
        new("profile-nickname-saved-cut", SavedCut) { Launches = true, SettleSeconds = 1 },
        new("settings-game", SoundOff) { Launches = true, SettleSeconds = 1 },
        new("profile-from-lobby", game => FromLobby(game, "PlayerProfile")) { Launches = true, SettleSeconds = 2 },
        new("profile-nickname-refused", NicknameRefused) { Launches = true, SettleSeconds = 0.3 },
        new("settings-from-lobby", game => FromLobby(game, "LobbySettings")) { Launches = true, SettleSeconds = 1 },
        new("pets-tab", game => FromLobby(game, "MyTeamTab")) { Launches = true, SettleSeconds = 2 },
    ];

    private static void Table(Game game)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
    }

    private static void Profile(Game game, bool loaded)
    {
        Table(game);
        ActiveContainer.Push(DependencyContainer.Create<DependencyContainer>(new BucketBuilder().Create()));
        ActiveContainer.Inject<IGetCurrentProfileRequest>(new SampleProfileRequest(loaded ? JsonConvert.DeserializeObject<UserProfile>(SampleProfile) : null));
        ActiveContainer.Inject<IPetsRxDataBase>(new SamplePets());
        var popup = game.Open<UserProfilePopup>();
        if (!loaded)
        {
            return;
        }

        // The gallery has no CDN: the pictures that the backend would serve are drawn here.
        popup.countryFlagImage.Sprite = Sprite.FromSvg("br", new FlagPictures().FindSvg("graphicsresources/countryflags/br")!);
        popup.countryFlagImage.Color = Color.White;
        popup.avatarImage.Sprite = Icons.Face(1);
        popup.avatarImage.Color = Color.White;
        popup.equippedPetImage.Sprite = Sprite.FromSvg("ember", new PetPictures().FindSvg("graphicsresources/mobile/glimmerdeck/pets/ember/avatar_thumbnail_2")!);
        popup.equippedPetImage.Color = Color.White;
    }

    /// <summary>A new guest in the lobby taps a button of the header, and the screen shows what the backend holds.</summary>
    private static void FromLobby(Game game, string button)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        game.Tap(button);
    }

    // A player signed in with a network asks on his own profile for a name kept for the game, and the panel says why it is refused.
    private static void NicknameRefused(Game game)
    {
        game.SignInAsGuest();
        game.PassForNetworkPlayer();
        game.Tap("PlayerProfile/UserAvatar");
        var popup = game.WaitFor(nameof(UserProfilePopup)).GetComponent<UserProfilePopup>()!;
        game.RunUntil(() => popup.contentContainer.Alpha >= 1 && game.IsTappable("EditNickname"));
        game.Tap("EditNickname");
        game.RunUntil(() => game.IsShown("NicknameInput"));
        game.Type("QuorrelTeam");
        game.Tap("ConfirmNickname");
        game.RunUntil(() => popup.errorNicknamePanel.ActiveSelf);
        // The popup logs the backend's words, which its panel says after its own.
        game.Forgive(popup.errorNicknameText.Text[Locales.Get(UserProfilePopup.NICKNAME_FORBIDDEN_ERROR_KEY, "").Trim().Length..].Trim());
    }

    // The settings of a signed-in guest who has just switched the sound and the music off: both show their muted pictures.
    private static void SoundOff(Game game)
    {
        game.SignInAsGuest();
        game.Open<Data.GameSettingsPopup>();
        game.Run(0.5);
        game.Tap("SoundButton");
        game.Tap("MusicButton");
    }

    /// <summary>The guest's nickname popup as it opens, and after a name too short and one that may be sent.</summary>
    private static void Nickname(Game game, string typed)
    {
        Table(game);
        var popup = game.Open<NicknamePopup>((NicknamePopup.CLOSE_BUTTON, true));
        if (typed.Length == 0)
        {
            return;
        }

        game.Run(0.5);
        popup.inputField.OnSelect();
        popup.inputField.Text = typed;
        popup.inputField.OnDeselect();
    }

    // A guest who typed a name past the longest and confirmed it straight from the field: the success line, and the hint that
    // says what the name was cut to.
    private static void SavedCut(Game game)
    {
        game.SignInAsGuest();
        var popup = game.Open<NicknamePopup>((NicknamePopup.CLOSE_BUTTON, true));
        game.Run(0.5);
        game.Tap("NicknameInput");
        game.Type("Bartholomew_Jones");
        game.Tap("NicknamePopup/Confirm");
        game.RunUntil(() => popup.successText.SceneObject.ActiveSelf);
    }

    private static void CountryList(Game game)
    {
        Table(game);
        // The countries come in the order of the page's language, as the backend sends them.
        var settings = System.Text.Json.Nodes.JsonNode.Parse(Catalogue.ReadText("Account/global-properties.json"));
        Quorrel.Backend.Account.CountryNames.Order(settings, Locales.LocaleCultureCode);
        CountriesServerSettings.Instance.Deserialize(settings!.ToJsonString().FromJSONString()!.GetHash("countries")!);
        var popup = game.Open<CountrySelectionPopup>((CountrySelectionPopup.SELECTED_COUNTRY, "BR"));
        foreach (var row in popup.GetComponentsInChildren<CountryWidget>())
        {
            row.flagImage.Sprite = Sprite.FromSvg(row.countryCode, new FlagPictures().FindSvg($"graphicsresources/countryflags/{row.countryCode}")!);
            row.flagImage.Color = Color.White;
        }
    }

    private sealed class SamplePets : IPetsRxDataBase
    {
        public event OnPetsUpdatedHandler? OnPetsUpdated;

        public List<PetStatus>? Pets { get; } =
        [
            new()
            {
                UserSummary = new PetUserSummary
                {
                    Pet = new Pet { Uid = "ember", Path = "graphicsResources/mobile/glimmerdeck/pets/ember", Translated = new PetTranslated { Name = Quorrel.Backend.Pets.PetCatalogue.Default.Find("ember")!.Name.In(Locales.LocaleCultureCode) } },
                    Level = new PetLevel { Level = new RxProperty<long>(3) },
                    Active = new RxProperty<bool>(true),
                },
            },
        ];

        public PetUserEnergySummary PetUserEnergySummary { get; } = new();

        public Pet? CurrentPet => Pets![0].UserSummary!.Pet;

        public FrameTask Build(bool forceBuild)
        {
            OnPetsUpdated?.Invoke();
            return FrameTask.Completed;
        }

        public FrameTask<List<PetUserSummary>> GetPets(List<string> idUsers) => FrameTask.FromResult(new List<PetUserSummary>());

        public FrameTask<bool> LevelUpPet(string petUid) => FrameTask.FromResult(false);

        public FrameTask<bool> UsePet(string petUid) => FrameTask.FromResult(false);

        public FrameTask<bool> ActivatePet(string petUid) => FrameTask.FromResult(false);

        public FrameTask<bool> GetStatus() => FrameTask.FromResult(false);
    }

    private sealed class SampleProfileRequest(UserProfile? profile) : IGetCurrentProfileRequest
    {
        public FrameTask<UserProfile?> SendAsync() => profile is null ? new FrameTaskSource<UserProfile?>().Task : FrameTask.FromResult<UserProfile?>(profile);

        public void CancelAllPending()
        {
        }
    }
}
