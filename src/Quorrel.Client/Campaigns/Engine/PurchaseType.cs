/*
 * Tells product kinds apart; Consumable is zero, hence the default.
 */
namespace Korvane.SDK.Campaign;

public enum PurchaseType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
