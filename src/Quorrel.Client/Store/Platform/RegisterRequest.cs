/*
 * Collects products and their callbacks through Update until ShouldFlush reports a quiet spell,
 * when Flush hands the batch to a new request and empties this one for reuse.
 */
namespace Quorrel.Store;

/// <summary>A batch of products to register. Registrations that come less than half a second apart share one.</summary>
public sealed class RegisterRequest
{
    public const float QuietSeconds = 0.5f;

    private static readonly OnProductsRegisteredDelegate NoListener = _ => { };

    private float lastUpdated;

    public RegisterRequest() => lastUpdated = Clock.RealTime;

    public RegisterRequest(List<ProductData> products, OnProductsRegisteredDelegate onComplete) : this() => Update(products, onComplete);

    public List<ProductData> Products { get; private set; } = [];

    public OnProductsRegisteredDelegate OnComplete { get; private set; } = NoListener;

    public void Update(List<ProductData> products, OnProductsRegisteredDelegate onComplete)
    {
        Products.AddRange(products);
        OnComplete += onComplete;
        lastUpdated = Clock.RealTime;
    }

    public void Touch() => lastUpdated = Clock.RealTime;

    /// <summary>
    /// With the last update at 10.0, this turns true only past 10.5, and never for an empty batch.
    /// </summary>
    public bool ShouldFlush() => Products.Count > 0 && Clock.RealTime > lastUpdated + QuietSeconds;

    public RegisterRequest Flush()
    {
        var flushed = new RegisterRequest { Products = Products, OnComplete = OnComplete };
        // A new list, not Clear, because the flushed request now owns the old one.
        Products = [];
        OnComplete = NoListener;
        return flushed;
    }
}
