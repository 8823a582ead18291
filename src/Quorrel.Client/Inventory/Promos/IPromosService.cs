namespace Quorrel.Inventory;

// TODO(inventory): the response's members, and PromoServiceAdapter.
public interface IPromoResponse;

public interface IPromosService : IService
{
    void OpenPromo(string promoUid, Action<IPromoResponse>? onSuccess, Action<string?>? onError);
}
