namespace Quorrel.Store;

// TODO(store): the carrier-billing paywall, with its information request and its web view; until then it opens nothing.
public sealed class FortumoPaymentManager : Singleton<FortumoPaymentManager>
{
    public void RequestOpenFortumoPaywall()
    {
    }
}
