namespace Quorrel.Store;

/// <summary>A payment the server reports. Crediting and the purchase feedback read its pack.</summary>
public class Payment(object? source) : SFSObjectWrapper<Payment>(source)
{
    public long Date => GetLong("date", 0);

    public string Price => GetString("price", "") ?? "";

    public string Description => GetString("description", "") ?? "";

    public CurrencyType? CurrencyType => ContainsKey("currencyType") ? CurrencyTypeConv.FromInt(GetByte("currencyType")) : null;

    public PaymentPlatform PaymentPlatform => PaymentPlatform.CreateOrEmpty(GetObject("paymentPlatform"));

    public CurrencyPack Pack => CurrencyPack.CreateOrEmpty(GetObject("pack"));
}

public class UserPayments(object? source) : SFSObjectWrapper<UserPayments>(source)
{
    public List<Payment> Payments => Payment.CreateFromArray(GetCollection("payments"));
}
