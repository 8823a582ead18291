namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// An item of the catalogue, as <see cref="Items"/>, <see cref="ItemsById"/> and the collections' routes answer it, and as a copy
        /// holds it under <see cref="InventoryItemKeys.Item"/>. The older records read the older fields too (a title, a price in each
        /// currency, a scope, a pack that sells it), which this backend leaves out.
        /// </summary>
        public static class ItemKeys
        {
            public const string Id = "id";

            /// <summary>Its picture, keyed by <see cref="GraphicResourceKeys"/>; an older record may hold the picture's path alone.</summary>
            public const string StoreGraphic = "storeGraphic";
            public const string IsEquipable = "isEquipable";

            /// <summary>-1 where a copy has no limit of uses.</summary>
            public const string MaxUses = "maxUses";

            /// <summary>Its texts in the player's language, keyed by <see cref="ItemTranslatedKeys"/>.</summary>
            public const string Translated = "translated";

            /// <summary>Its prices, each keyed by <see cref="ItemPriceKeys"/>; none where it is not sold.</summary>
            public const string ItemCurrencyPrices = "itemCurrencyPrices";

            /// <summary>What wearing it gives, each keyed by <see cref="BenefitKeys"/>.</summary>
            public const string Benefits = "benefits";

            /// <summary>Its slot and its rarity ("pawntype", "rarity.epic"), each keyed by <see cref="EquipmentTypeKeys"/>.</summary>
            public const string EquipmentTypes = "equipmentTypes";

            /// <summary>The part it is assembled from, keyed by <see cref="ItemPartKeys"/>; absent on an item bought whole.</summary>
            public const string ItemPart = "itemPart";
            public const string RequiredAmountOfParts = "requiredAmountOfParts";
        }

        /// <summary>
        /// A picture of the web service's records, an item's under <see cref="ItemKeys.StoreGraphic"/>, a collection's, a collectible's:
        /// the skin's or the entry's name and its remote path. The older record reads a number and an animation's timing too, which
        /// this backend leaves out.
        /// </summary>
        public static class GraphicResourceKeys
        {
            public const string Id = "id";
            public const string Name = "name";
            public const string Path = "path";
            public const string TriggerTime = "triggerTime";
            public const string Duration = "duration";
            public const string Animation = "animation";
        }

        /// <summary>The texts of an item, under <see cref="ItemKeys.Translated"/>: its name, and its long text.</summary>
        public static class ItemTranslatedKeys
        {
            public const string ShortDescription = "shortDescription";
            public const string Description = "description";
            public const string EmptyTranslationFields = "emptyTranslationFields";
        }

        /// <summary>A price of an item, under <see cref="ItemKeys.ItemCurrencyPrices"/>: which price it is, how much, in which currency's word.</summary>
        public static class ItemPriceKeys
        {
            /// <summary>Keyed by <see cref="ItemPriceIdKeys"/>.</summary>
            public const string Id = "id";
            public const string Price = "price";

            /// <summary>"COINS" or "CREDITS".</summary>
            public const string CurrencyType = "currencyType";
        }

        /// <summary>What names a price: its currency's number, 0 for the plain price or another option, and the item.</summary>
        public static class ItemPriceIdKeys
        {
            public const string IdCurrencyType = "idCurrencyType";
            public const string PriceOption = "priceOption";
            public const string IdItem = "idItem";
        }

        /// <summary>
        /// A benefit as the web service writes one (what an item gives, a milestone's or a place's prize, a periodic action's reward):
        /// what it gives by the benefit's id ("durored.pawntype", "lobby.coins"), its kind, and its value by its kind, a whole number,
        /// a picture's path or an item (keyed by <see cref="ItemKeys"/>); with how many. The record reads the older fields too (whether
        /// the client shows it, when it fires, its words and its picture), which this backend leaves out.
        /// </summary>
        public static class BenefitKeys
        {
            public const string Id = "id";
            public const string Description = "description";

            /// <summary>"INTEGER", "ITEM", or "GRAPHIC" where the value is the picture's path.</summary>
            public const string Type = "type";
            public const string Value = "value";
            public const string Item = "item";
            public const string Amount = "amount";
            public const string ShowOnClient = "showOnClient";
            public const string FireWhen = "fireWhen";
            public const string Translation = "translation";
            public const string Graphic = "graphic";
        }

        /// <summary>A slot or rarity of an item, under <see cref="ItemKeys.EquipmentTypes"/>.</summary>
        public static class EquipmentTypeKeys
        {
            public const string Id = "id";
        }

        /// <summary>The part of an item assembled from parts, under <see cref="ItemKeys.ItemPart"/>: the part's own catalogue id.</summary>
        public static class ItemPartKeys
        {
            public const string Id = "id";
        }

        /// <summary>
        /// A copy that the player owns, as the inventory's routes and a purchase answer it: the copy's own id, which equipping takes, the
        /// item (<see cref="ItemKeys"/>), when it was bought and whether it is worn.
        /// </summary>
        public static class InventoryItemKeys
        {
            public const string Id = "id";
            public const string Item = "item";
            public const string Order = "order";
            public const string BuyDate = "buyDate";
            public const string BeingUsed = "beingUsed";
            public const string CanBeUsed = "canBeUsed";

            /// <summary>An older entry's uses left (a chest's), -1 where it has no limit.</summary>
            public const string RemainingUses = "remainingUses";
        }

        /// <summary>
        /// The answer to <see cref="Collections"/>: the store's collections (<see cref="StoreCollectionKeys"/>), and under the decimal text
        /// of each collection's id its items (<see cref="ItemKeys"/>).
        /// </summary>
        public static class CollectionsAnswerKeys
        {
            public const string Collections = "collections";
            public const string ItemsByCollection = "itemsByCollection";
        }

        /// <summary>A collection of the store, such as "Pawn Types", with its words (<see cref="ItemTranslatedKeys"/>).</summary>
        public static class StoreCollectionKeys
        {
            public const string Id = "id";
            public const string Uid = "uid";
            public const string Color = "color";
            public const string Active = "active";
            public const string AvailableForUser = "availableForUser";
            public const string Translated = "translated";
        }

        /// <summary>
        /// The answer to <see cref="InventoryItemsInventory"/>: the groups of the player's inventory
        /// (<see cref="EquipmentTypeInventoryOrderKeys"/>), and under the decimal text of each group's id its copies
        /// (<see cref="InventoryItemKeys"/>).
        /// </summary>
        public static class InventoryItemsInventoryAnswerKeys
        {
            public const string EquipmentTypeInventoryOrders = "equipmentTypeInventoryOrders";
            public const string InventoryByEquipmentTypeOrder = "inventoryByEquipmentTypeOrder";
        }

        /// <summary>A group of the inventory: its slot (<see cref="EquipmentTypeKeys"/>), its place and its words (<see cref="ItemTranslatedKeys"/>).</summary>
        public static class EquipmentTypeInventoryOrderKeys
        {
            public const string Id = "id";
            public const string EquipmentType = "equipmentType";
            public const string Order = "order";
            public const string Translated = "translated";
        }

        /// <summary>
        /// The answer to <see cref="GameEquipmentTypeSummary"/>: the player's entries (<see cref="InventoryItemKeys"/>) and the
        /// catalogue's items of the kinds asked for (<see cref="ItemKeys"/>, as the older records read them).
        /// </summary>
        public static class EquipmentTypeSummaryKeys
        {
            public const string Inventory = "inventory";
            public const string Items = "items";
        }

        /// <summary>The answer to <see cref="GamePromo"/>: whether the promo was redeemed (its status's name, "OK" or why not) and the promo.</summary>
        public static class PromoAnswerKeys
        {
            public const string Status = "status";

            /// <summary>Keyed by <see cref="PromoKeys"/>.</summary>
            public const string FastPromo = "fastPromo";
        }

        /// <summary>A promo, as <see cref="GamePromos"/> lists it and <see cref="GamePromo"/> answers it: its uid and what it gives.</summary>
        public static class PromoKeys
        {
            public const string Uid = "uid";

            /// <summary>Each keyed by <see cref="PromoBenefitKeys"/>.</summary>
            public const string Benefits = "benefits";
        }

        /// <summary>What a promo gives: a benefit (<see cref="BenefitKeys"/>) and how many times.</summary>
        public static class PromoBenefitKeys
        {
            public const string Benefit = "benefit";
            public const string Quantity = "quantity";
        }

        /// <summary>An extra currency's balance, under its name in the answer to <see cref="UserGenericCurrencyByGameId"/>, whole and as an int, with the time of its last change.</summary>
        public static class GenericCurrencyKeys
        {
            public const string Amount = "amount";
            public const string AmountInt = "amountInt";
            public const string LastUpdate = "lastUpdate";
        }

        /// <summary>
        /// What <see cref="GameEquipmentType"/> and <see cref="GameEquipmentTypeSummary"/> are asked with: the kinds of items wanted,
        /// separated by commas; none asks for all of them.
        /// </summary>
        public static class GameEquipmentTypeQueryKeys
        {
            public const string EquipmentTypes = "equipmentTypes";
        }

        /// <summary>What <see cref="GameChestOpen"/> is posted with: the chests opened, each id once in the query.</summary>
        public static class GameChestOpenQueryKeys
        {
            public const string Chests = "chests";
        }

        /// <summary>What <see cref="GamePromos"/> is asked with: the promos wanted, each uid once in the query.</summary>
        public static class GamePromosQueryKeys
        {
            public const string Promos = "promos";
        }

        /// <summary>What <see cref="PaymentPacks"/> is asked with: the currency whose packs are wanted, by its number.</summary>
        public static class PaymentPacksQueryKeys
        {
            public const string CurrencyType = "currencyType";
        }

        /// <summary>What <see cref="Items"/> is asked with: the catalogue's items wanted, each id once in the query.</summary>
        public static class ItemsQueryKeys
        {
            public const string IdItems = "idItems";
        }

        /// <summary>What <see cref="InventoryItemsCountByItems"/> is asked with: the items whose copies are counted, each id once in the query.</summary>
        public static class InventoryItemsCountByItemsQueryKeys
        {
            public const string IdItems = "idItems";
        }

        /// <summary>What <see cref="InventoryItemsEquipmentType"/> is asked with: the kinds of the copies wanted, each once in the query.</summary>
        public static class InventoryItemsEquipmentTypeQueryKeys
        {
            public const string EquipmentTypes = "equipmentTypes";
        }

        /// <summary>What <see cref="ItemsBuy"/> is posted with: whether the item is paid for with its parts rather than its price, as "True" or "False".</summary>
        public static class ItemsBuyQueryKeys
        {
            public const string BuyUsingItemParts = "buyUsingItemParts";
        }
    }
}
