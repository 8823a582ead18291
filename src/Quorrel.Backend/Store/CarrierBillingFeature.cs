using System.Globalization;

namespace Quorrel.Backend.Store;

/// <summary>
/// Signs a player's request for the carrier-billing paywall, so that the paywall can tell the request came from this game for that
/// player. The paywall is switched off in the settings: a desktop has no carrier to bill.
/// </summary>
internal sealed class CarrierBillingFeature(ReceiptSigner signer) : BackendFeature
{
    public const string ServiceId = "quorrel-coins";
    public const string CreditName = "coins";

    public override void MapRoutes(Routes routes) =>
        routes.Web.MapGet(WebRoutes.Web.PaymentFortumoInfo, (Caller caller, int gameId, long accountId) =>
        {
            caller.MustBe(accountId);
            var cuid = accountId.ToString(CultureInfo.InvariantCulture);
            return new Dictionary<string, string>
            {
                ["sig"] = signer.Sign($"credit_name={CreditName}cuid={cuid}service_id={ServiceId}"),
                ["cuid"] = cuid,
                ["service_id"] = ServiceId,
                ["credit_name"] = CreditName,
            };
        });
}
