using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Rewards;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// Fast promos: those of the house's inbox messages, one for each avatar of the catalogue, which a campaign offers a guest to pick
/// from, and the promotional codes that a player types in the older store. Any other uid is an invalid promo, said plainly rather
/// than with a missing route.
/// </summary>
internal sealed class PromosFeature(InboxMessages inbox, PlayerInventory inventory, Wardrobe wardrobe, PromoCodes codes, Database database, Zone zone)
    : BackendFeature, ICampaignWriter
{
    public const string AvatarPrefix = "avatar-";
    public const string Redeemed = "OK";
    public const string AlreadyGranted = "KO_ALREADY_GRANTED";

    /// <summary>What the older store knocks when the player applies a code, with the code in its client data.</summary>
    public const string DiscountCodeDecisionPoint = CampaignDecisionPoints.DiscountCode;

    /// <summary>The campaign command with which the game redeems a promo by its uid.</summary>
    public const string RedeemCommand = CampaignCommands.FastPromo;

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.GamePromo, (Caller caller, string uid) => AvatarOf(uid) is { } avatar
            ? Answer(GrantAvatar(caller.AccountId, avatar), Promo(uid, avatar))
            : PromoCodes.Find(uid) is { } code
            ? Answer(codes.Redeem(caller.AccountId, code), PromoCodes.Wire(uid, code))
            : Answer(inbox.Redeem(caller.AccountId, uid), PromoCodes.Wire(uid, [])));
        routes.Web.MapGet(WebRoutes.Web.GamePromos, (Caller caller, [FromQuery(Name = WebRoutes.Web.GamePromosQueryKeys.Promos)] string[]? promos) =>
            (promos ?? []).Distinct(StringComparer.Ordinal).Select(uid => (uid, avatar: AvatarOf(uid)))
                .Where(promo => promo.avatar is not null).Select(promo => Promo(promo.uid, promo.avatar!)).ToArray());
    }

    /// <summary>
    /// A code applied in the store is answered with a campaign whose one action redeems it as a promo, so that the game asks for it
    /// by the promo route and tells the player why it was refused. The knock itself redeems nothing.
    /// </summary>
    string? ICampaignWriter.Write(long accountId, string decisionPoint, JsonObject? clientData)
    {
        if (decisionPoint != DiscountCodeDecisionPoint || clientData?[CampaignDecisionPoints.DiscountCodeKeys.Code] is not JsonValue typed
            || !typed.TryGetValue<string>(out var code) || code.Trim().Length == 0)
        {
            return null;
        }

        return new JsonObject
        {
            [CampaignKeys.Tree] = new JsonObject
            {
                [CampaignKeys.DecisionKeys.IdCampaign] = 40, [CampaignKeys.DecisionKeys.Id] = 4001, [CampaignKeys.DecisionKeys.IdAction] = 1,
            },
            [CampaignKeys.Actions] = new JsonArray(new JsonObject
            {
                [CampaignKeys.ActionKeys.Id] = 1, [CampaignKeys.ActionKeys.Name] = "Promotional code", [CampaignKeys.ActionKeys.Type] = 2,
                [CampaignKeys.ActionKeys.ActionCommand] = new JsonObject { [CampaignKeys.ActionCommandKeys.Name] = RedeemCommand },
                [CampaignKeys.ActionKeys.Content] = new JsonObject { [CampaignCommands.FastPromoKeys.Promo] = code.Trim() },
            }),
        }.ToJsonString();
    }

    /// <summary>The avatar of a promo's uid, "avatar-" and its skin; null for any other uid.</summary>
    public static CatalogueItem? AvatarOf(string uid) => uid.StartsWith(AvatarPrefix, StringComparison.Ordinal)
        ? ItemCatalogue.Items.FirstOrDefault(item => ItemCatalogue.EquipmentTypeOf(item) == ItemCatalogue.Avatar && item.Skin == uid[AvatarPrefix.Length..])
        : null;

    // The guest picks the face he is to wear: the avatar is put on at once. It is owned once: a player who has it already is told so,
    // and wears it all the same, and nothing is granted twice. The game hears of the new one as of any item granted.
    private string GrantAvatar(long accountId, CatalogueItem avatar) => database.Transaction(() =>
    {
        if (inventory.Of(accountId).Find(owned => owned.ItemId == avatar.Id) is { } held)
        {
            if (!held.BeingUsed)
                wardrobe.Wear(accountId, held.Id);
            return AlreadyGranted;
        }

        var granted = inventory.Grant(accountId, avatar);
        database.AfterCommit(() => zone.Push(accountId, ServerEvents.Lobby.GrantInventoryItems, new WireObject
        {
            [ServerEvents.Lobby.GrantInventoryItemsKeys.AddedItems] = WireArray.Of([InventoryWire.Update(granted)]),
        }));
        wardrobe.Wear(accountId, granted.Id);
        return Redeemed;
    });

    private static Dictionary<string, object> Answer(object status, object promo) =>
        new() { [WebRoutes.Web.PromoAnswerKeys.Status] = status, [WebRoutes.Web.PromoAnswerKeys.FastPromo] = promo };

    private static object Promo(string uid, CatalogueItem avatar) => PromoCodes.Wire(uid, [new Dictionary<string, object>
    {
        [WebRoutes.Web.BenefitKeys.Id] = avatar.Id,
        [WebRoutes.Web.BenefitKeys.Description] = "lobby.item",
        [WebRoutes.Web.BenefitKeys.Type] = "ITEM",
        [WebRoutes.Web.BenefitKeys.Value] = avatar.Id,
        [WebRoutes.Web.BenefitKeys.Amount] = 1,
        [WebRoutes.Web.BenefitKeys.Item] = InventoryWire.Item(avatar),
    }]);
}
