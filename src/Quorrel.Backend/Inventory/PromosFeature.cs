using Quorrel.Backend.Rewards;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// Fast promos: those of the house's inbox messages, and one for each avatar of the catalogue, which a campaign offers a guest to
/// pick from. Any other uid is an invalid promo, said plainly rather than with a missing route.
/// </summary>
internal sealed class PromosFeature(InboxMessages inbox, PlayerInventory inventory, Database database) : BackendFeature
{
    public const string AvatarPrefix = "avatar-";
    public const string Redeemed = "OK";
    public const string AlreadyGranted = "KO_ALREADY_GRANTED";

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.GamePromo, (Caller caller, string uid) => AvatarOf(uid) is { } avatar
            ? new { status = GrantAvatar(caller.AccountId, avatar), fastPromo = Promo(uid, avatar) }
            : (object)new { status = inbox.Redeem(caller.AccountId, uid), fastPromo = new { uid, benefits = Array.Empty<object>() } });
        routes.Web.MapGet(WebRoutes.Web.GamePromos, (Caller caller, string[]? promos) =>
            (promos ?? []).Distinct(StringComparer.Ordinal).Select(uid => (uid, avatar: AvatarOf(uid)))
                .Where(promo => promo.avatar is not null).Select(promo => Promo(promo.uid, promo.avatar!)).ToArray());
    }

    /// <summary>The avatar of a promo's uid, "avatar-" and its skin; null for any other uid.</summary>
    public static CatalogueItem? AvatarOf(string uid) => uid.StartsWith(AvatarPrefix, StringComparison.Ordinal)
        ? ItemCatalogue.Items.FirstOrDefault(item => ItemCatalogue.EquipmentTypeOf(item) == "avatar" && item.Skin == uid[AvatarPrefix.Length..])
        : null;

    // An avatar is owned once: a player who has it already is told so, and nothing is granted twice.
    private string GrantAvatar(long accountId, CatalogueItem avatar) => database.Transaction(() =>
    {
        if (inventory.Of(accountId).Exists(owned => owned.ItemId == avatar.Id))
            return AlreadyGranted;
        inventory.Grant(accountId, avatar);
        return Redeemed;
    });

    private static object Promo(string uid, CatalogueItem avatar) => new
    {
        uid,
        benefits = new[]
        {
            new { benefit = new { id = avatar.Id, description = "lobby.item", type = "ITEM", value = avatar.Id, amount = 1, item = InventoryWire.Item(avatar) }, quantity = 1 },
        },
    };
}
