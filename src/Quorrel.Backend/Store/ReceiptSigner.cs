using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quorrel.Backend.Account;

namespace Quorrel.Backend.Store;

/// <summary>What the store's own server vouches for: that it took an order for a SKU on behalf of a player.</summary>
public sealed record SignedOrder(string OrderId, string Sku, long UserId, string Signature);

/// <summary>
/// Stands in for the store's server, which signs every order it takes. The key is made on first use and kept in the database, so that
/// receipts of an earlier run still verify.
/// </summary>
[BackendService]
public sealed class ReceiptSigner(Database database)
{
    private const string KeyName = "receipts";

    private byte[]? key;

    public SignedOrder Sign(string sku, long userId)
    {
        var orderId = $"DS.{RandomNumberGenerator.GetHexString(24, lowercase: true)}";
        return new SignedOrder(orderId, sku, userId, SignatureOf(orderId, sku, userId));
    }

    /// <summary>The store's signature of any other text that it vouches for, as hex.</summary>
    public string Sign(string text) => Convert.ToHexString(HMACSHA256.HashData(Key(), Encoding.UTF8.GetBytes(text)));

    /// <summary>The order inside a receipt's payload, when the payload is one that this store signed.</summary>
    public SignedOrder? Read(string payload)
    {
        try
        {
            var order = JsonSerializer.Deserialize<SignedOrder>(Encoding.UTF8.GetString(Convert.FromBase64String(payload)), BackendJson.Options);
            if (order is null)
            {
                return null;
            }

            var expected = Encoding.ASCII.GetBytes(SignatureOf(order.OrderId, order.Sku, order.UserId));
            return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(order.Signature)) ? order : null;
        }
        catch (Exception exception) when (exception is FormatException or JsonException or ArgumentException)
        {
            return null;
        }
    }

    private string SignatureOf(string orderId, string sku, long userId) =>
        Sign(string.Join('\n', orderId, sku, userId.ToString(CultureInfo.InvariantCulture)));

    private byte[] Key() => key ??= database.Transaction(() =>
    {
        var secret = database.Text($"SELECT secret FROM store_keys WHERE name = {KeyName}");
        if (secret is null)
        {
            secret = Secrets.Create();
            database.Execute($"INSERT INTO store_keys (name, secret) VALUES ({KeyName}, {secret})");
        }

        return Convert.FromHexString(secret);
    });
}
