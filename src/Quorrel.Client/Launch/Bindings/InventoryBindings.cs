/*
 * Registers the inventory with the caller's builder: promos, the item operations, saved data with
 * collection filters, and the providers for pets and used items. Most of it sits in
 * BindItemFeatures, whose entries form one chained statement. No entry here passes unique: false.
 */
using Quorrel.Inventory;

namespace Quorrel.Launch;

internal static class InventoryBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IPromosService, PromoServiceAdapter>();
    }

    /// <summary>
    /// Add returns something that Add can be called on again, so the list is a single statement and
    /// a new entry goes before the closing semicolon. Equipping is bound twice, as
    /// IEquipInventoryItemRequest and as IEquipInventoryItemUseCase; they are separate interfaces,
    /// so swapping one class leaves the other binding as it is. For the reverse action the names
    /// differ: the request is IUnuseInventoryItemRequest, the use case
    /// IUnEquipInventoryItemUseCase.
    /// </summary>
    public static void BindItemFeatures(BucketBuilder builder)
    {
        builder.Add<IInventoryItemsSupplier, InventoryItemsSupplier>()
            .Add<IInventoryEventsSubscriberService, InventoryEventsSubscriberService>()
            .Add<IFindItemsInInventoryByIdRequest, FindItemsInInventoryByIdRequest>()
            .Add<IFindItemsInInventoryByEquipmentTypeRequest, FindItemsInInventoryByEquipmentTypeRequest>()
            .Add<ICountItemsInInventoryRequest, CountItemsInInventoryRequest>()
            .Add<IEquipInventoryItemRequest, EquipInventoryItemRequest>()
            .Add<IUnuseInventoryItemRequest, UnuseInventoryItemRequest>()
            .Add<IGetInventoryCollectionsRequest, GetInventoryCollectionsRequest>()
            .Add<IInventoryCollectionsSupplier, InventoryCollectionsSupplier>()
            .Add<IInventoryLoader, InventoryLoader>()
            .Add<IMapItemsLockedStatusUseCase, MapItemsLockedStatusUseCase>()
            .Add<IMapItemsToViewsUseCase, MapItemsToViewsUseCase>()
            .Add<IEquipInventoryItemUseCase, EquipInventoryItemUseCase>()
            .Add<IUnEquipInventoryItemUseCase, UnEquipInventoryItemUseCase>()
            .Add<IRefreshItemEquippedUseCase, RefreshItemEquippedUseCase>()
            .Add<IRefreshItemLockedUseCase, RefreshItemLockedUseCase>()
            .Add<IRefreshItemUseCase, RefreshItemUseCase>()
            .Add<IFindLevelByValueRequest, FindLevelByValueRequest>()
            .Add<IFindAllLevelsRequest, FindAllLevelsRequest>();
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<ISaveData, SaveData>()
            .Add<ICollectionFiltersService, CollectionFiltersService>();
    }

    public static void BindProviders(BucketBuilder builder)
    {
        builder.Add<IPetSkeletonProvider, PetSkeletonProvider>()
            .Add<IUsedItemsInfoProvider, UsedItemsInfoProvider>()
            .Add<IUsedPetsInfoProvider, UsedPetsInfoProvider>()
            .Add<IUpgradeablePetsInfoProvider, UpgradeablePetsInfoProvider>();
    }
}
