/*
 * Shows one player's profile, chosen by an optional id among the view parameters; without an id it
 * loads the signed-in player's. Initialize sets the id and analytics data, then starts LoadProfile
 * without waiting for it. LoadProfile fetches the profile, copies its statistics into fields,
 * fills the upper sections and starts inventory and pets as separate tasks before fading the
 * content in. Because these tasks outlive the call that began them, code after an await or in a
 * callback first tests whether the view or the touched object still exists.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using System.Globalization;
using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.Lobby;
using Quorrel.Pets;
using Quorrel.UI;

namespace Quorrel.Account;

/// <summary>
/// A player's profile: who, where from, how they play, what they wear and which pet guards them. The own profile lets the player
/// change nickname and country; another player's shows the friendship buttons instead.
/// </summary>
public partial class UserProfilePopup : BaseUIView
{
    public const int NICKNAME_MIN_LENGTH = 1;
    public const int NICKNAME_MAX_LENGTH = 16;
    public const string FORBIDDEN_NICKNAME_CHARACTER = "#";
    public const string NICKNAME_LENGTH_ERROR_KEY = "profile.nicknameLengthError";
    public const string NICKNAME_FORBIDDEN_ERROR_KEY = "profile.nicknameForbidden";
    public const string LEVEL_TEXT_KEY = "Generic.Level";
    public const string COUNTRY_KEY_PREFIX = "profile.country.";
    public const string COUNTRY_SPRITE_PATH = "graphicsResources/countryFlags";
    /// <summary>
    /// Stands in when the profile names no country. It takes the same route as a real code, so a
    /// label "profile.country.global" and a sprite "graphicsResources/countryFlags/global" are
    /// looked up.
    /// </summary>
    public const string GLOBAL_COUNTRY_CODE = "global";
    public const string AVATAR_PATH = "avatar_thumbnail_2";
    public const float FADE_DURATION = 0.5f;
    public const float END_FADE_VALUE = 1;
    /// <summary>
    /// Key of the view parameter with the player's id. The value must be a boxed long: Initialize
    /// takes an int or a string for a missing id.
    /// </summary>
    public const string USER_ID = "user_id";

    internal CanvasGroup contentContainer = null!;
    internal SceneObject hourglass = null!;
    internal AvatarRemoteImage avatarImage = null!;
    internal RTLComponent nicknameRtl = null!;
    internal CanvasTextInput inputField = null!;
    internal UI.Button editNicknameButton = null!;
    internal UI.Button confirmNicknameButton = null!;
    internal AddFriendButton addFriendButton = null!;
    internal BanFriendButton banFriendButton = null!;
    internal CanvasText idBoxText = null!;
    /// <summary>
    /// Id from the loaded profile, set by ShowTopPart and read by CopyId. It is 0 until then, and
    /// also when the profile has no UserExtract.
    /// </summary>
    private long shownId;
    internal SceneObject copySuccessPanel = null!;
    internal SceneObject errorNicknamePanel = null!;
    internal CanvasText errorNicknameText = null!;
    internal SceneObject successNicknamePanel = null!;
    internal CanvasText successNicknameText = null!;
    internal CanvasText levelText = null!;
    internal SceneObject levelBox = null!;
    internal LocalizedLabel countryLabel = null!;
    internal UI.Button editCountryButton = null!;
    internal RemoteImage countryFlagImage = null!;
    internal CanvasText totalSoftCurrencyText = null!;
    internal CanvasText currentSoftCurrencyText = null!;
    internal CanvasText wonMatchesText = null!;
    internal CanvasText winRatioText = null!;
    internal RemoteImage equippedPawnImage = null!;
    internal RemoteImage equippedDiceImage = null!;
    internal CanvasText ownedPawnsText = null!;
    internal CanvasText ownedDiceText = null!;
    internal CanvasGroup inventoryContentContainer = null!;
    internal SceneObject inventoryHourglass = null!;
    internal CanvasText equippedPetNameText = null!;
    internal CanvasText equippedPetLevelText = null!;
    internal RemoteImage equippedPetImage = null!;
    internal CanvasText softCurrencyWithPetsText = null!;
    internal CanvasText hardCurrencyWithPetsText = null!;
    internal CanvasText rerollsWithPetsText = null!;
    internal CanvasText petXpWithPetsText = null!;
    internal CanvasGroup petsContentContainer = null!;
    internal SceneObject petsHourglass = null!;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IGetProfileByIdRequest> profileByIdRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IGetCurrentProfileRequest> currentProfileRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IChangeNicknameFreestyleRequest> changeNicknameRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IItemSupplier> itemSupplier = null!;
    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<ILocalizationService> localization = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> uiViewService = null!;

    /// <summary>
    /// The value -1 means that no id was passed; userIdString is null in exactly that case.
    /// </summary>
    private long userId = -1;
    private string? userIdString;
    private UserProfile? playerProfileData;
    private int totalSoftCurrency;
    private int softCurrencyWithPets;
    private int hardCurrencyWithPets;
    private int rerollsWithPets;
    private int petXpWithPets;
    private string currentCountryCode = GLOBAL_COUNTRY_CODE;
    private string? analyticsName;
    /// <summary>
    /// The player OnStart subscribed to, kept so that OnDie unsubscribes from the same object even
    /// if the client holds another player by then.
    /// </summary>
    private Player? listenedPlayer;

    public float infoPanelsShowSeconds { get; set; } = 1;

    public IReadOnlyDictionary<string, string> AnalyticsEventParams { get; private set; } = new Dictionary<string, string>();

    public string AnalyticsEventName => analyticsName ?? nameof(UserProfilePopup);

    /// <summary>
    /// True without an id, or when the id passed is the signed-in player's own. Without a current
    /// client the comparison is with null, so a passed id counts as another player's.
    /// </summary>
    public bool IsLocalPlayer => string.IsNullOrEmpty(userIdString) || userId == GameClient.Current?.Player.UserVariables.KorvaneId;

    /// <summary>The flag of a country code, "global" for none.</summary>
    public static string GetCountryFlagPath(string code) => $"{COUNTRY_SPRITE_PATH}/{code.ToLowerInvariant()}";

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // Must be set before IsLocalPlayer is read and before LoadProfile starts, since both
        // depend on it.
        userId = parameters?.GetValueOrDefault(USER_ID) is long id ? id : -1;
        userIdString = userId == -1 ? null : userId.ToString(CultureInfo.InvariantCulture);

        inputField.ValueChanged += OnInputChanged;
        inputField.CharacterLimit = NICKNAME_MAX_LENGTH;

        // This local shownId hides the field of the same name, which is filled only once the
        // profile is loaded. For another player with id 42 the event is "UserProfilePopup(other)"
        // with extra_data "other|42".
        var (kind, shownId) = IsLocalPlayer
            ? ("self", lobbyMode.Service.GetPlayerKorvaneId().ToString(CultureInfo.InvariantCulture))
            : ("other", userIdString);
        analyticsName = $"UserProfilePopup({kind})";
        AnalyticsEventParams = new Dictionary<string, string> { ["extra_data"] = $"{kind}|{shownId}" };

        // Not awaited, so the popup opens with its hourglass while the request runs; LoadProfile
        // logs its own request errors.
        LoadProfile().Forget();
        return base.Initialize(parameters);
    }

    public void Exit() => Quit().Forget();

    /// <summary>Shows a country, or for none the profile's own.</summary>
    public void UpdateCountry(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            // Covers both a profile that is not loaded yet and one whose country is null or empty.
            code = playerProfileData?.CommonFields?.Country is { Length: > 0 } country ? country : GLOBAL_COUNTRY_CODE;
        }

        // Stored before the check for a destroyed view, as OpenChangeCountryPopup passes it on as
        // the selected country.
        currentCountryCode = code;
        if (this == null)
        {
            return;
        }

        // Key and sprite path both use the lower-case code: "US" gives "profile.country.us" and
        // "graphicsResources/countryFlags/us".
        countryLabel.SetLabelText(COUNTRY_KEY_PREFIX + code.ToLowerInvariant());
        countryFlagImage.SetSprite(GetCountryFlagPath(code));
    }

    /// <summary>A guest's name goes through the guest popup, which logs in again afterwards; anybody else edits it in place.</summary>
    public void EditNickname()
    {
        // Comparing with true sends a missing client down the in-place path too; only a confirmed
        // guest gets the popup.
        if (GameClient.Get()?.IsGuest != true)
        {
            ActivateInput();
            return;
        }

        new UIViewRequest<NicknamePopup>().AddViewParameter(NicknamePopup.CLOSE_BUTTON, true).Execute(uiViewService.Service).Forget();
    }

    /// <summary>
    /// Hands UpdateCountry over as the accept action, so a country chosen there is shown here
    /// without reloading the profile.
    /// </summary>
    public void OpenChangeCountryPopup() =>
        new UIViewRequest<CountrySelectionPopup>()
            .AddViewParameter(CountrySelectionPopup.SELECTED_COUNTRY, currentCountryCode)
            .AddViewParameter(CountrySelectionPopup.ON_ACCEPT_ACTION, (Action<string>)UpdateCountry)
            .Execute(uiViewService.Service).Forget();

    public void CopyId()
    {
        // The id shown is in the player's figures; the one copied is in plain digits, which any field it is pasted into can read.
        KorvaneLib.Utils.ClipBoard = shownId.ToString(CultureInfo.InvariantCulture);
        ShowInfoPanel(copySuccessPanel).Forget();
    }

    protected override void OnStart()
    {
        base.OnStart();
        listenedPlayer = GameClient.Get()?.Player;
        listenedPlayer?.OnUserVariablesUpdated += OnUserVariablesUpdated;
    }

    protected override void OnDie()
    {
        inputField.ValueChanged -= OnInputChanged;
        if (GameClient.Get() != null)
        {
            listenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        }

        base.OnDie();
    }

    private async FrameTask LoadProfile()
    {
        // A failed request is logged and ends the method before FadeIn, so the content is not
        // revealed. Cancellation is let through the filter and is not logged as a failure.
        try
        {
            // Tests the id passed and not IsLocalPlayer: the player's own id, passed explicitly,
            // is also loaded by id and hides the edit buttons.
            if (string.IsNullOrEmpty(userIdString))
            {
                playerProfileData = await currentProfileRequest.Service.SendAsync();
            }
            else
            {
                editNicknameButton.SceneObject.SetActive(false);
                editCountryButton.SceneObject.SetActive(false);
                playerProfileData = await profileByIdRequest.Service.SendAsync(new GetProfileByIdRequestQueryParams(userIdString));
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            KVLog.E(LogCat.UI, "The profile of {0} did not load: {1}", userIdString ?? "the player", exception.Message);
            return;
        }

        // The player may have closed the popup while the profile loaded.
        if (this == null || playerProfileData is not { } profile)
        {
            return;
        }

        addFriendButton.Initialize(userId, profile.UserExtract?.Nickname);
        banFriendButton.Initialize(userId);
        // Has to come before ShowStatistics, which reads totalSoftCurrency, and before the pets
        // part starts, so that the pet totals are already in their fields.
        ParsePlayerStats(profile.PlayerStats);
        ShowTopPart(profile);
        ShowStatistics(profile);
        // Inventory and pets run side by side, not awaited. A slow or failing one holds up neither
        // the other nor the fade of the main content.
        RunPart(ShowInventory, "inventory").Forget();
        RunPart(ShowPets, "pets").Forget();
        await FadeIn(contentContainer, hourglass);
    }

    /// <summary>
    /// Copies known statistics into fields by their description. A null list or a missing entry
    /// leaves the field as it was, 0 on a first load; unknown descriptions are skipped, and of two
    /// entries with the same description the later wins.
    /// </summary>
    private void ParsePlayerStats(List<PlayerStat>? stats)
    {
        foreach (var stat in stats ?? [])
        {
            switch (stat.Description)
            {
                case "vevodizivLike.game.currency.coins": totalSoftCurrency = stat.Amount; break;
                case "vevodizivLike.game.pet.currency.coins": softCurrencyWithPets = stat.Amount; break;
                case "vevodizivLike.game.pet.currency.credits": hardCurrencyWithPets = stat.Amount; break;
                case "vevodizivLike.game.pet.currency.generic_2": petXpWithPets = stat.Amount; break;
                case "vevodizivLike.game.pet.freeReRoll": rerollsWithPets = stat.Amount; break;
            }
        }
    }

    private void ShowTopPart(UserProfile profile)
    {
        // With no id passed, the avatar needs a real one, so the lobby supplies the player's
        // instead of -1.
        avatarImage.SetAvatarSprite(userId == -1 ? lobbyMode.Service.GetPlayerKorvaneId() : userId, AvatarType.MediumAvatar, null);
        nicknameRtl.Text = profile.UserExtract?.Nickname ?? "";
        shownId = profile.UserExtract?.IdUser ?? 0;
        idBoxText.Text = LocalesExtensions.Digits(shownId.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowStatistics(UserProfile profile)
    {
        // The profile carries no level, and the local one would be another player's lie.
        levelBox.SetActive(IsLocalPlayer);
        if (IsLocalPlayer)
        {
            levelText.Text = (GameClient.Current?.Player.UserVariables.Level ?? 0).ToStringLocaleShortened();
        }

        // Null selects the country of playerProfileData, which LoadProfile has stored by now.
        UpdateCountry(null);
        var extract = profile.UserExtract ?? new UserExtract();
        totalSoftCurrencyText.Text = Plain(totalSoftCurrency);
        currentSoftCurrencyText.Text = Plain(extract.Coins);
        // With 12 wins in 40 games this is "12/40" before the digits are localised.
        wonMatchesText.Text = LocalesExtensions.Digits(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", extract.WonGames, extract.Games));
        // WinRatio gives whole percent and Percentage is handed a fraction, hence the division: 66
        // goes in as 0.66.
        winRatioText.Text = LocalesExtensions.Percentage(WinRatio(extract.WonGames, extract.Games) / 100.0);
    }

    /// <summary>
    /// Whole percent, cut and not rounded: 2 wins in 3 games give 66.67 and so 66. The cast to
    /// float comes before the division, as integers would give 0 for any ratio below one. No games
    /// count as 0, which avoids dividing by zero.
    /// </summary>
    internal static int WinRatio(int won, int games) => games == 0 ? 0 : (int)((float)won / games * 100);

    // Ungrouped, as the profile shows its figures, in the digits of the player's language.
    private static string Plain(long number) => LocalesExtensions.Digits(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Keeps a part's failure to itself by logging it under the given name. Cancellation passes
    /// through, as in LoadProfile.
    /// </summary>
    private async FrameTask RunPart(Func<FrameTask> part, string name)
    {
        try
        {
            await part();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            KVLog.E(LogCat.UI, "The {0} of the profile did not load: {1}", name, exception.Message);
        }
    }

    /// <summary>
    /// Swaps the spinner for the content. The group accepts input only after the fade has ended,
    /// and is tested again then because it may have been destroyed meanwhile.
    /// </summary>
    private async FrameTask FadeIn(CanvasGroup group, SceneObject spinner)
    {
        if (this == null)
        {
            return;
        }

        spinner.SetActive(false);
        await group.FadeTo(END_FADE_VALUE, FADE_DURATION).OwnedBy(SceneObject);
        if (group != null)
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
    }

    private async FrameTask ShowInfoPanel(SceneObject panel)
    {
        panel.SetActive(true);
        // DestroyToken ends the wait when the view is destroyed; the test below covers a panel
        // that went away on its own.
        await FrameTask.DelaySeconds(infoPanelsShowSeconds, DestroyToken);
        if (panel != null)
        {
            panel.SetActive(false);
        }
    }
}
