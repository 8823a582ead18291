namespace Quorrel.Launch;

internal static class InventoryBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(inventory): bind IPromosService to PromoServiceAdapter
    }

    public static void BindItemFeatures(BucketBuilder builder)
    {
        // TODO(inventory): bind IInventoryItemsSupplier to InventoryItemsSupplier
        // TODO(inventory): bind IInventoryEventsSubscriberService to InventoryEventsSubscriberService
        // TODO(inventory): bind IFindItemsInInventoryByIdRequest to FindItemsInInventoryByIdRequest
        // TODO(inventory): bind IFindItemsInInventoryByEquipmentTypeRequest to FindItemsInInventoryByEquipmentTypeRequest
        // TODO(inventory): bind ICountItemsInInventoryRequest to CountItemsInInventoryRequest
        // TODO(inventory): bind IEquipInventoryItemRequest to EquipInventoryItemRequest
        // TODO(inventory): bind IUnuseInventoryItemRequest to UnuseInventoryItemRequest
        // TODO(inventory): bind IGetInventoryCollectionsRequest to GetInventoryCollectionsRequest
        // TODO(inventory): bind IInventoryCollectionsSupplier to InventoryCollectionsSupplier
        // TODO(inventory): bind IInventoryLoader to InventoryLoader
        // TODO(inventory): bind IMapItemsLockedStatusUseCase to MapItemsLockedStatusUseCase
        // TODO(inventory): bind IMapItemsToViewsUseCase to MapItemsToViewsUseCase
        // TODO(inventory): bind IEquipInventoryItemUseCase to EquipInventoryItemUseCase
        // TODO(inventory): bind IUnEquipInventoryItemUseCase to UnEquipInventoryItemUseCase
        // TODO(inventory): bind IRefreshItemEquippedUseCase to RefreshItemEquippedUseCase
        // TODO(inventory): bind IRefreshItemLockedUseCase to RefreshItemLockedUseCase
        // TODO(inventory): bind IRefreshItemUseCase to RefreshItemUseCase
        // TODO(inventory): bind IFindLevelByValueRequest to FindLevelByValueRequest
        // TODO(inventory): bind IFindAllLevelsRequest to FindAllLevelsRequest
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(inventory): bind ISaveData to SaveData
        // TODO(inventory): bind ICollectionFiltersService to CollectionFiltersService
    }

    public static void BindProviders(BucketBuilder builder)
    {
        // TODO(inventory): bind IPetSkeletonProvider to PetSkeletonProvider
        // TODO(inventory): bind IUsedItemsInfoProvider to UsedItemsInfoProvider
        // TODO(inventory): bind IUsedPetsInfoProvider to UsedPetsInfoProvider
        // TODO(inventory): bind IUpgradeablePetsInfoProvider to UpgradeablePetsInfoProvider
    }
}
