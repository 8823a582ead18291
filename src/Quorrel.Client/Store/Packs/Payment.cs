namespace Quorrel.Store;

// TODO(store): the other fields of a payment.
public class Payment(object? source) : SFSObjectWrapper<Payment>(source)
{
    public CurrencyPack? Pack => CurrencyPack.CreateOrNull(GetObject("pack"));
}

public class UserPayments(object? source) : SFSObjectWrapper<UserPayments>(source)
{
    public List<Payment> Payments => Payment.CreateFromArray(GetCollection("payments"));
}
