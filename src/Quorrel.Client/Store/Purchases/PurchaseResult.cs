/*
 * Names the outcomes of a purchase; Success is the enum's default value, zero.
 */
namespace Quorrel.Store;

public enum PurchaseResult
{
    Success,
    StoreNotReady,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    PendingVerify,
    Unknown,
}
