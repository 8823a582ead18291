/*
 * Fetches the SKUs sold on this device's payment platform and turns them into product definitions.
 * RequestDevicePayments builds the address, RuntimeGet sends the request with the timeout, and
 * ParseResponse reads the JSON. The callback gets an empty array and false when the request fails
 * or the answer has the wrong shape, and otherwise the products that could be read and true.
 */
using System.Collections;
using Quorrel.Platform.Store;

namespace Quorrel.Store;

/// <summary>One product to register with the platform store.</summary>
public sealed record StoreProductDefinition(string sku, ProductType type);

/// <summary>Asks the backend which SKUs this device's payment platform sells, before the platform store opens.</summary>
public static class StoreSKUManager
{
    public const int TimeoutSeconds = 5;

    public static void RequestDevicePayments(Action<StoreProductDefinition[], bool> onRequest)
    {
        KVLog.L(LogCat.StoreSKUs, "Requesting SKU's");
        var url = (ProjectSettings.GetGameHost()
                + WebRoutes.Fill(WebRoutes.GameHost.DevicePayments, ProjectSettings.GetEnvironmentLabel(), ProjectSettings.GetGameName()))
            .BuildURL(new Dictionary<string, string> { ["version"] = ProjectSettings.GetGameVersionLabel() });
        RuntimeGet(url, onRequest);
    }

    public static void RuntimeGet(string url, Action<StoreProductDefinition[], bool> onRequest) => HTTPClient.GetStatic(url, response =>
    {
        if (response.HasError)
        {
            KVLog.E(LogCat.StoreSKUs, "Requesting SKU's with error: {0}", response.DisplayError);
            onRequest([], false);
            return;
        }

        ParseResponse(response.GetResultHash(), onRequest);
    }, TimeoutSeconds);

    public static void ParseResponse(Hashtable? json, Action<StoreProductDefinition[], bool> onRequest)
    {
        if (json is null)
        {
            KVLog.E(LogCat.StoreSKUs, "Couldn't parse server response");
            onRequest([], false);
            return;
        }

        // A missing platform key reads as null from the Hashtable, so it fails here like a value
        // that is not an array.
        if (json[ProjectSettings.GetPaymentPlatform()] is not ArrayList elements)
        {
            KVLog.E(LogCat.StoreSKUs, "Expecting an array in server response: {0}", json.ToJSONString());
            onRequest([], false);
            return;
        }

        var products = new List<StoreProductDefinition>(elements.Count);
        for (var index = 0; index < elements.Count; index++)
        {
            if (elements[index] is not Hashtable element)
            {
                if (KVLog.IsEnabled(LogCat.StoreSKUs))
                {
                    KVLog.W(LogCat.StoreSKUs, "Expecting an object as array {0}th element of array: {1}", index, json.ToJSONString());
                }

                continue;
            }

            string? sku = null;
            try
            {
                // An element maps one SKU to its type, as in {"coins_1":"InAppProduct"}, and only
                // the first key is read. An empty object gives a null key, so GetProductType
                // throws and the element is skipped.
                var key = element.Keys.Cast<object>().FirstOrDefault();
                sku = key as string;
                products.Add(new StoreProductDefinition(sku!, GetProductType(key is null ? null : element[key] as string)));
            }
            catch (ArgumentException exception)
            {
                if (KVLog.IsEnabled(LogCat.StoreSKUs))
                {
                    KVLog.E(LogCat.StoreSKUs, "Error parsing product {0} with error: {1}", sku ?? element.ToJSONString(), exception.Message);
                }
            }
        }

        // True means the answer was readable: skipped elements do not change it, so the array may
        // still be empty.
        onRequest([.. products], true);
    }

    /// <summary>
    /// The match is exact: null, unknown text or another casing throws, which costs ParseResponse
    /// that one element and not the whole answer.
    /// </summary>
    public static ProductType GetProductType(string? typeString) => typeString switch
    {
        "InAppProduct" => ProductType.Consumable,
        "SubscriptionProduct" => ProductType.Subscription,
        _ => throw new ArgumentException("Invalid product type received"),
    };
}
