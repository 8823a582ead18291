namespace Quorrel.Inventory;

public interface IPromo
{
    string Uid { get; }

    List<BenefitQuantity> Benefits { get; }
}

public interface IPromoResponse
{
    PromoStatus Status { get; }

    IPromo Promo { get; }
}

/// <summary>Redeems a promo, as a push notification asks.</summary>
public interface IPromosService : IService
{
    void OpenPromo(string promoUid, Action<IPromoResponse>? onSuccess, Action<string?>? onError);
}

/// <summary>Hands a redemption's answer to the game client, which tells the player why a refused one was refused.</summary>
public sealed class PromoServiceAdapter : IPromosService
{
    public void OpenPromo(string promoUid, Action<IPromoResponse>? onSuccess, Action<string?>? onError) =>
        FastPromoApiRequest.OpenPromo(promoUid, response =>
        {
            onSuccess.SafeInvoke(response!);
            if (GameClient.Current is { } client && response is not null)
            {
                client.ProcessFastPromoResponse(response);
            }
        }, error => onError?.Invoke(error));
}
