/*
 * Shows and sells one server-chosen pack through a chain of callbacks in which each step starts
 * the next. Init stores the settings and goes to LoadButton, at once if the purchase service is
 * ready or else on StoreInitializedEvent. LoadButton fetches the picture, then asks for the pack,
 * and OnPackReceived finds the product, fills the labels and grows the sticker. A step that fails
 * ends the chain quietly and the sticker is not grown. Init relies on the labels and button that
 * OnAwake looked up, so it has to run after it.
 */
using System.Globalization;
using Quorrel.Fx;

namespace Quorrel.Store;

/// <summary>
/// The older lobby's special offer: a sticker laid over one of the lobby's buttons that shows what a server-chosen pack gives and
/// its price, and buys the pack on a touch. It stays hidden until the store, its picture, the pack and the pack's product are all
/// there.
/// </summary>
public class WidgetSpecialOffer : KorvaneLib.Node
{
    public const string ButtonOfferName = "ButtonOffer";
    public const float HideSeconds = 0.2f;
    public const float ShowSeconds = 0.5f;

    private readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();
    private ToolkitText? rewardLabel, costLabel, headerLabel;
    private KorvaneLib.Button? buttonOffer;
    private string packToRequest = "";
    private string graphicResourceUrl = "";

    /// <summary>Where the sticker goes and how large it grows.</summary>
    public StickerConfig config { get; } = new();

    /// <summary>
    /// Null until OnPackReceived has found the product; the touch handler uses this to tell whether
    /// there is anything to buy.
    /// </summary>
    public IProduct? product { get; private set; }

    public bool isStoreInitialized { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        rewardLabel = GetChildLabel("WidgetRewardLabel");
        costLabel = GetChildLabel("WidgetCostLabel");
        headerLabel = GetChildLabel("WidgetHeaderLabel");
        buttonOffer = GetChildButton(ButtonOfferName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Shrinks the sticker to nothing by scale and leaves the object active; OnPackReceived
        // later scales it up again.
        RunAction(NodeActionScaleTo.Create(HideSeconds, 0).SetInterpolator(Interpolator.BounceInInst));
    }

    protected override void OnDie()
    {
        // The event manager is global, so a widget that dies while still waiting for the store has
        // to take its handler out, or the event would reach a dead widget.
        GlobalEventManager.RemoveListener<StoreInitializedEvent>(OnStoreInitialized);
        base.OnDie();
    }

    public void Init(SceneObject? objToOverlap, int offsetX, int offsetY, int scale, string coinsColor, string priceColor, string titleColor,
        string graphicUrl, string packToRequest)
    {
        config.objToOverlap = objToOverlap;
        config.offset = new Vector2(offsetX, offsetY);
        // The scale comes in as a percentage: 120 becomes 1.2. The float divisor matters, since
        // integer division would give 1.
        config.scale = scale / 100f;
        this.packToRequest = packToRequest;
        graphicResourceUrl = graphicUrl;
        Paint(rewardLabel, coinsColor);
        Paint(costLabel, priceColor);
        Paint(headerLabel, titleColor);
        if (objToOverlap is not null)
        {
            // The position is read once, here, so the sticker does not follow the covered object
            // if that moves later.
            var at = objToOverlap.Transform.Position;
            Transform.Position = new Vector3(at.X + config.offset.X, at.Y + config.offset.Y, 0);
        }

        buttonOffer?.OnTouched = _ =>
        {
            // The product is read at the time of the touch and not when the handler is set,
            // because Init runs before any product is known.
            if (product is not null)
                inAppsService.Service.Purchase(product, PaymentZone.SUPER_OFFER, null, false);
        };
        if (inAppsService.Service.IsReady)
        {
            LoadButton();
        }
        else
        {
            // Removing first keeps a second Init, made while the store is still not ready, from
            // registering the handler twice.
            GlobalEventManager.RemoveListener<StoreInitializedEvent>(OnStoreInitialized);
            GlobalEventManager.AddListener<StoreInitializedEvent>(OnStoreInitialized);
        }
    }

    private void OnStoreInitialized(StoreInitializedEvent initialized)
    {
        GlobalEventManager.RemoveListener<StoreInitializedEvent>(OnStoreInitialized);
        isStoreInitialized = true;
        LoadButton();
    }

    private void LoadButton()
    {
        // The address is a format string: {0} takes the game's name, and an address without a
        // placeholder stays as it is.
        var url = string.Format(CultureInfo.InvariantCulture, graphicResourceUrl, ProjectSettings.GetGameName());
        // The picture loader has to sit on the button itself; without it the pack is never
        // requested.
        if (buttonOffer?.GetComponent<RemoteSprite>() is not { } picture)
            return;
        // The callback may come after the widget is gone, hence the IsDestroyed check. No error
        // handler is passed for the pack request, so its failure just leaves the sticker unshown.
        picture.SetSprite(url, loaded =>
        {
            if (loaded && !IsDestroyed)
                PacksManager.RequestPackByUId(packToRequest, OnPackReceived, null);
        });
    }

    private void OnPackReceived(List<CurrencyPack> packs)
    {
        // Looks at the first pack only, which must have a payment id and at least one benefit; a
        // suitable second pack does not help.
        if (IsDestroyed || packs is not [{ PaymentUID.Length: > 0, FilterBenefits: [var first, ..] } pack, ..])
            return;
        var service = inAppsService.Service;
        // Both lookups must succeed before anything visible changes, so the covered object is
        // hidden only once the offer can take its place.
        if (!service.TryGetOrAddProductData(pack, out var data) || !service.TryRequestProduct(data!, out var found, pack.PaymentPlatform))
            return;
        product = found;
        rewardLabel?.Text = (first.Benefit?.Value ?? 0).ToStringLocale();
        costLabel?.Text = found!.Data.Price;
        config.objToOverlap?.SetActive(false);
        RunAction(NodeActionScaleTo.Create(ShowSeconds, config.scale).SetInterpolator(Interpolator.BounceOutInst));
    }

    /// <summary>
    /// A colour that can't be read leaves the label with the one it already had.
    /// </summary>
    private static void Paint(ToolkitText? label, string html)
    {
        if (label is not null && TryParseHtmlColor(html, out var color))
            label.Color = color;
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; anything else is no colour.</summary>
    internal static bool TryParseHtmlColor(string? html, out Color color)
    {
        color = Color.White;
        // Checking length and digits first matters because Convert.FromHexString throws on bad
        // input. A null string fails the pattern too, and every refusal gives false with white.
        if (html is not ['#', .. var hex] || hex.Length is not (6 or 8) || !hex.All(Uri.IsHexDigit))
            return false;
        // "#FF8000" gives the bytes 255, 128, 0 and full opacity; "#FF800080" adds a fourth byte,
        // an alpha of 128.
        var bytes = Convert.FromHexString(hex);
        color = Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes.Length > 3 ? bytes[3] : byte.MaxValue);
        return true;
    }

    /// <summary>The object the sticker covers, where it sits from that object and its size once shown.</summary>
    public sealed class StickerConfig
    {
        public SceneObject? objToOverlap;

        public Vector2 offset;

        public float scale = 1;
    }
}
