/*
 * Reads payment records out of the server's answer on each property access, with an empty text,
 * zero or empty object standing in for a missing field, while UserPayments turns the answer's
 * collection into Payment objects.
 */
using Keys = Quorrel.GameServer.Commands.Currency.PaymentAnswerKeys;

namespace Quorrel.Store;

/// <summary>A payment the server reports. Crediting and the purchase feedback read its pack.</summary>
public class Payment(object? source) : SFSObjectWrapper<Payment>(source)
{
    public long Date => GetLong(Keys.Date, 0);

    public string Price => GetString(Keys.Price, "") ?? "";

    public string Description => GetString(Keys.Description, "") ?? "";

    /// <summary>
    /// Null tells a missing key apart from a real currency, so callers must test for it before use.
    /// </summary>
    public CurrencyType? CurrencyType => ContainsKey(Keys.CurrencyType) ? CurrencyTypeConv.FromInt(GetByte(Keys.CurrencyType)) : null;

    public PaymentPlatform PaymentPlatform => PaymentPlatform.CreateOrEmpty(GetObject(Keys.PaymentPlatform));

    public CurrencyPack Pack => CurrencyPack.CreateOrEmpty(GetObject(Keys.Pack));
}

public class UserPayments(object? source) : SFSObjectWrapper<UserPayments>(source)
{
    public List<Payment> Payments => Payment.CreateFromArray(GetCollection(Commands.Currency.UserPaymentsAnswerKeys.Payments));
}
