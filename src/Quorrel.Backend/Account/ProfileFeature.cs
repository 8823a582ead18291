using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Match;
using Quorrel.Backend.Pets;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Store;
using static Quorrel.GameServer.WebRoutes.Quorrel;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Account;

/// <summary>
/// The profile screens' service: any player's profile by id, bots included, and the owner's changes of nickname and country.
/// </summary>
internal sealed class ProfileFeature(
    Database database, Accounts accounts, PlayerProfiles profiles, PlayerInventory inventory, Wallet wallet, LegacyItems legacyItems) : BackendFeature
{
    public const int NicknameMaxLength = 16;
    public const int GuestNicknameMinLength = 4;
    public const int GuestNicknameMaxLength = 13;
    public const string TotalCoinsStat = "vevodizivLike.game.currency.coins";
    public const string PetCoinsStat = "vevodizivLike.game.pet.currency.coins";
    public const string PetCreditsStat = "vevodizivLike.game.pet.currency.credits";
    public const string PetExperienceStat = "vevodizivLike.game.pet.currency.generic_2";

    /// <summary>
    /// Why a name is refused when it is the house's or a new player's (<see cref="ReservedNames"/>): the profile puts it after its own
    /// word that the name cannot be used, so it does not name the nickname again.
    /// </summary>
    public const string ReservedRefusal = "It is kept for the game's own use; choose another.";

    /// <summary>Players sign in with their device or a social account, so no account here has an address waiting for validation.</summary>
    public const string NoMailToValidate = "This account has no e-mail address to validate.";

    public override void MapRoutes(Routes routes)
    {
        routes.Quorrel.MapGet(WebRoutes.Quorrel.UserProfile, (Caller caller) => Describe(caller.AccountId));
        routes.Quorrel.MapGet(WebRoutes.Quorrel.UserProfileById, (Caller _, long id) => Describe(id));
        routes.Web.MapPost(WebRoutes.Web.UserNicknameFreeStyle, (Caller caller, HttpRequest request) =>
            ChangeNickname(caller.AccountId, NicknameOf(request, UserChangeNicknameGuestQueryKeys.Nickname)));
        routes.Web.MapGet(WebRoutes.Web.UserChangeNicknameGuest, (Caller caller, HttpRequest request) =>
            ChangeGuestNickname(caller.AccountId, NicknameOf(request, UserChangeNicknameGuestQueryKeys.Nickname)));
        routes.Web.MapPost(WebRoutes.Web.UserProfileUpdateFieldCountry, (Caller caller, string? value) => ChangeCountry(caller.AccountId, value));
    }

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Lobby.ResendValidationMail, request => request.Refuse(NoMailToValidate));
        commands.On(Commands.Lobby.ChangeNickname, ChangeNicknameWithItem);
    }

    /// <summary>
    /// The older screens' nickname change, which spends a use of the nickname-change item. With "test" it only says whether the
    /// change would go through: whether the player holds a use, and whether the name is allowed and free; a name kept for the house
    /// or for new players is not allowed, and the answer says that it is kept.
    /// </summary>
    private void ChangeNicknameWithItem(CommandRequest request)
    {
        var id = request.AccountId;
        var name = request.Params.GetString(Commands.Lobby.ChangeNicknameKeys.Nickname) ?? "";
        var test = request.Params.ContainsKey(Commands.Lobby.ChangeNicknameKeys.Test) && request.Params.GetBool(Commands.Lobby.ChangeNicknameKeys.Test);
        var (bought, valid, repeated, completed) = (false, IsGuestNickname(name), false, false);
        var reserved = valid && IsReservedFor(id, name);
        valid &= !reserved;
        database.Transaction(() =>
        {
            bought = legacyItems.UsesOf(id, LegacyItems.NicknameChange) > 0;
            repeated = valid && accounts.IsNicknameTaken(name, id);
            if (!test && bought && valid && !repeated && legacyItems.Spend(id, LegacyItems.NicknameChange))
            {
                completed = accounts.TryRename(id, name);
            }
        });
        request.Reply(new WireObject
        {
            [Commands.Lobby.ChangeNicknameAnswerKeys.Nickname] = name, [Commands.Lobby.ChangeNicknameAnswerKeys.Valid] = valid, [Commands.Lobby.ChangeNicknameAnswerKeys.Bought] = bought, [Commands.Lobby.ChangeNicknameAnswerKeys.Repeated] = repeated, [Commands.Lobby.ChangeNicknameAnswerKeys.Completed] = completed,
            [Commands.Lobby.ChangeNicknameAnswerKeys.Test] = test, [Commands.Lobby.ChangeNicknameAnswerKeys.Reserved] = reserved,
        });
    }

    internal JsonObject Describe(long id)
    {
        var profile = profiles.Get(id);
        var bot = BotRoster.Find(id) is not null;
        var owned = bot ? [] : inventory.Of(id).Select(item => ItemCatalogue.Find(item.ItemId)).OfType<CatalogueItem>().ToList();
        var worn = bot ? [] : inventory.Worn(id);
        int Owned(string type) => owned.Count(item => ItemCatalogue.EquipmentTypeOf(item) == type);

        return new JsonObject
        {
            [UserProfileKeys.UserExtract] = new JsonObject
            {
                [ProfileExtractKeys.IdUser] = id,
                [ProfileExtractKeys.Nickname] = profile.Nickname,
                [ProfileExtractKeys.Coins] = profile.Coins,
                [ProfileExtractKeys.Games] = profile.Games.Played,
                [ProfileExtractKeys.WonGames] = profile.Games.Won,
            },
            [UserProfileKeys.ObtainedItems] = new JsonObject
            {
                [ProfileItemsKeys.Items] = new JsonObject
                {
                    [OwnedItemCountKeys.DiceType] = Owned(OwnedItemCountKeys.DiceType), [OwnedItemCountKeys.PawnType] = Owned(OwnedItemCountKeys.PawnType),
                },
            },
            [UserProfileKeys.EquippedItems] = new JsonObject { [ProfileItemsKeys.Items] = new JsonArray([.. worn.Select(item => (JsonNode)item.Id)]) },
            // What the matches brought in, not what the store, the gifts or the daily bonus did: the profile shows it as the coins won.
            [UserProfileKeys.PlayerStats] = new JsonArray(bot ? [] :
            [
                Stat(TotalCoinsStat, wallet.EarnedFor(id, Currency.Coins, MatchBank.RewardReason)),
                Stat(PetCoinsStat, wallet.EarnedFor(id, Currency.Coins, MatchPets.WalletReason)),
                Stat(PetCreditsStat, wallet.EarnedFor(id, Currency.Credits, MatchPets.WalletReason)),
                Stat(PetExperienceStat, wallet.EarnedFor(id, Currency.Generic2, PetsFeature.ExperienceReason)),
            ]),
            [UserProfileKeys.CommonFields] = new JsonObject { [CommonFieldsKeys.Country] = profile.Country },
        };
    }

    private static JsonObject Stat(string description, long amount) => new() { [PlayerStatKeys.Description] = description, [PlayerStatKeys.Amount] = amount };

    /// <summary>The nickname asked for, as the player wrote it: an escape in the address that decodes to no text is refused.</summary>
    private static string? NicknameOf(HttpRequest request, string key) =>
        StrictQuery.TryValue(request, key, out var nickname) ? nickname : throw ApiException.BadRequest("That nickname is not allowed.");

    /// <summary>
    /// A name of the player's own choosing, of any script: it reads as itself (<see cref="PlainText.ReadsAsItself"/>) and is nobody
    /// else's. The names that the game gives out hold a '#', which is kept for them.
    /// </summary>
    private void ChangeNickname(long id, string? nickname)
    {
        var name = nickname?.Trim() ?? "";
        if (name.Length is 0 or > NicknameMaxLength || name.Contains('#') || !PlainText.ReadsAsItself(name))
        {
            throw ApiException.BadRequest("That nickname is not allowed.");
        }

        if (IsReservedFor(id, name))
        {
            throw ApiException.BadRequest(ReservedRefusal);
        }

        if (!accounts.TryRename(id, name))
        {
            throw ApiException.Conflict("That nickname is taken.");
        }
    }

    /// <summary>A guest's name keeps to letters, digits and a few marks, so that it reads the same on every device.</summary>
    internal JsonObject ChangeGuestNickname(long id, string? nickname)
    {
        var name = nickname ?? "";
        if (!IsGuestNickname(name))
        {
            throw ApiException.BadRequest("That nickname is not allowed.");
        }

        // Another player's name is not taken from him, nor one kept for the house or for new players; the answer says which, and
        // leaves the guest's own as it was.
        if (IsReservedFor(id, name))
        {
            return new JsonObject
            {
                [UserChangeNicknameGuestKeys.Nickname] = name, [UserChangeNicknameGuestKeys.Valid] = false, [UserChangeNicknameGuestKeys.Reserved] = true,
            };
        }

        return new JsonObject { [UserChangeNicknameGuestKeys.Nickname] = name, [UserChangeNicknameGuestKeys.Valid] = accounts.TryRename(id, name) };
    }

    /// <summary>Whether the name is kept from the player: a reserved one that is not the name he holds already.</summary>
    private bool IsReservedFor(long id, string name) => ReservedNames.IsReserved(name) && accounts.Get(id).Nickname != name;

    private static bool IsGuestNickname(string name) =>
        name.Length is >= GuestNicknameMinLength and <= GuestNicknameMaxLength && name.All(IsGuestNicknameCharacter) && PlainText.ReadsAsItself(name);

    private static bool IsGuestNicknameCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '|' or '.' or '-' or '_';

    private void ChangeCountry(long id, string? value)
    {
        var code = value?.Trim().ToUpperInvariant() ?? "";
        if (code.Length != 0 && (code.Length != 2 || !code.All(char.IsAsciiLetterUpper)))
        {
            throw ApiException.BadRequest("That is not a country code.");
        }

        accounts.SetCountry(id, code);
    }
}
