/*
 * Builds the currency store page in code and wires its parts to the behaviours that drive them.
 * Build makes the controls first, since CurrencyStoreTabGroup and CurrencyStoreView take them as
 * field values, then lays out the page, adds both components to its root and connects the clicks
 * last. BuildTab and BuildHourlyBonus each serve coins and gems alike, so a change in either shows
 * for both currencies. BuildExplosion stands apart from the page: it returns an inactive, animated
 * burst of sparks.
 */
using Quorrel.Assets;
using Quorrel.Content.Fx;
using Quorrel.Fx;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The canvas currency store: a page with a tab for coins and one for gems, each showing its balance, the bonus of the hour under
/// them, and the bands of the chosen currency in a column, with a spinner while they load.
/// </summary>
internal static class CurrencyStoreViewTemplate
{
    public const string ExplosionPath = "Templates/Store/CurrencyExplosion";

    /// <summary>
    /// Set as a minimum on the band column, so the column can still grow past it when the bands
    /// need more.
    /// </summary>
    private const float BandsLeast = 200;

    public static CurrencyStoreView Build()
    {
        var coinsTab = BuildTab(CurrencyType.Coins, Icons.Coin, out var coinsOn, out var coinsOff, out var coinsTabView);
        var creditsTab = BuildTab(CurrencyType.Credits, Icons.Gem, out var creditsOn, out var creditsOff, out var creditsTabView);
        var tabs = Kit.Tabs(coinsTab, creditsTab).Named("CurrencyTabs").Height(124);

        // Both bonuses start hidden on the same shelf, and the view receives each one. It finds
        // them below by their base type, which matches because both classes derive from
        // CurrencyStoreHourlyBonus.
        var coinsBonus = BuildHourlyBonus("CoinsHourlyBonus", Icons.Coin, new CurrencyStoreHourlyCoinsBonus());
        var creditsBonus = BuildHourlyBonus("CreditsHourlyBonus", Icons.Gem, new CurrencyStoreHourlyCreditsBonus());
        // The tabs, the bonus and the bands stand on one patch that closes up round however many bands the server sends, so that
        // two of them do not leave half of the store an empty shelf; the spinner keeps it a band's height while they load.
        var bands = Kit.Column().Named("BandContent").Gap(Sizes.Gap).Align(Placement.Top)
            .With<ColumnLayoutGroup, LayoutElement>(element => element.MinHeight = BandsLeast);
        var spinner = Kit.Spinner().At(Placement.Center);
        // The spinner lies over the column instead of in it, so showing or hiding it does not
        // shift the bands.
        var offers = Kit.Column(bands).Named("StoreOffers").Over(spinner);
        var shelf = Kit.Panel("Shelf", tabs, coinsBonus, creditsBonus, offers);
        var carrier = Kit.Button("ButtonBuyFortumo", "CurrencyStore.CarrierBilling", Tone.Info);
        var note = Kit.Label("DesktopStore.NoMoney", TextStyle.Note).Named("StandInNote");
        var close = Kit.BackButton("Close");

        var root = Kit.Page(nameof(CurrencyStoreView), "CurrencyStore.Title", close,
            shelf, Kit.Spacer(), carrier, note);
        // The group must exist before the view, which takes it as a field. Its keys are the names
        // of the enum members, so renaming a CurrencyType member changes them too.
        var group = root.Add(new CurrencyStoreTabGroup
        {
            tabItems = [new(nameof(CurrencyType.Coins), coinsTabView), new(nameof(CurrencyType.Credits), creditsTabView)],
            defaultTab = coinsTabView,
        });
        // Both template paths must resolve by the time Build runs, as the ! checks nothing at run
        // time. For either currency the reward's source is the offers area and its destination is
        // that currency's tab.
        var view = root.Add(new CurrencyStoreView
        {
            storeOffers = offers.Transform,
            loadingSpin = spinner.SceneObject,
            coinsAmountEnableLabel = coinsOn,
            coinsAmountDisableLabel = coinsOff,
            creditsAmountEnableLabel = creditsOn,
            creditsAmountDisableLabel = creditsOff,
            storeBandWidget = Redirector.LoadResource<Template>(CurrencyStoreBandTemplate.Path)!,
            bandContent = bands.Transform,
            coinsHourlyBonus = coinsBonus.GetComponent<CurrencyStoreHourlyBonus>()!,
            creditsHourlyBonus = creditsBonus.GetComponent<CurrencyStoreHourlyBonus>()!,
            tabGroup = group,
            fortumoButton = carrier.Add(new CurrencyStoreFortumoButton()),
            currencyExplosionTemplate = Redirector.LoadResource<Template>(ExplosionPath)!,
            rewardSourceCoins = offers.Transform,
            rewardDestinationCoinsCoins = coinsTab.Transform,
            rewardSourceCredits = offers.Transform,
            rewardDestinationCredits = creditsTab.Transform,
        });
        // The handlers come after the initializer above because they need what it makes: the view
        // itself, and the CurrencyStoreFortumoButton it adds to the carrier button.
        close.Clicked += view.Exit;
        carrier.Clicked += carrier.GetComponent<CurrencyStoreFortumoButton>()!.OpenFortumoPaywall;
        return view;
    }

    /// <summary>A tab with the currency's balance, counting on the chosen tab and set at once on the other.</summary>
    private static UI.Button BuildTab(CurrencyType currency, Sprite icon, out TextNumberAnimated on, out TextNumberAnimated off, out CurrencyStoreTab tab)
    {
        // The chosen and unchosen looks each hold their own number, so a balance has two texts,
        // each with its own animator, and both have to be kept up to date.
        var onText = Kit.Text("AmountEnabled", TextStyle.Heading).Tinted(Color.White).Outlined(Tone.Neutral.Edge).Saying("0");
        var offText = Kit.Text("AmountDisabled", TextStyle.Heading).Tinted(Palette.Soft).Saying("0");
        on = onText.Add(new TextNumberAnimated());
        off = offText.Add(new TextNumberAnimated());
        var offLook = Kit.Box("Off", Color.Clear);
        offLook.SceneObject.AddChild(Kit.Row(Kit.Icon(icon, 64), offText).Gap(Sizes.Tight).At(Placement.Center).SceneObject);
        var onLook = Kit.Card("On", Tone.Neutral).Fill();
        (onLook.Radius, onLook.HasShadow) = (30, false);
        onLook.SceneObject.AddChild(Kit.Row(Kit.Icon(icon, 64), onText).Gap(Sizes.Tight).At(Placement.Center).SceneObject);
        var dot = Kit.Dot().Hidden();
        // Named from the enum, as "CoinsTab". Both tabs ask for no width and grow, so they share
        // the row whatever the length of their balances.
        var button = Kit.Tappable(currency + "Tab").Over(offLook.Fill(), onLook, dot).Size(0, 108).Grow();
        // Each tab starts unselected, coins included; which one opens first is left to the group's
        // defaultTab.
        tab = button.Add(new TabHeader(button, onLook, offLook, dot)).Selected(false).Drive(new CurrencyStoreTab());
        return button;
    }

    /// <summary>The free bonus of the hour: its prize, the time to the next one, and the button that collects it, grey while it waits.</summary>
    private static RectTransform BuildHourlyBonus(string name, Sprite icon, CurrencyStoreHourlyBonus bonus)
    {
        var prize = Kit.Text("Value", TextStyle.Heading).Tinted(Color.White).Outlined(Tone.Reward.Edge).Saying("");
        var timer = Kit.Text("Timer", TextStyle.Label).Tinted(Tone.Reward.Light).Saying("");
        var collect = Kit.Button("CollectButton", "CurrencyStore.Collect", Tone.Go).Size(300, 110);
        var card = Kit.Card("Face", Tone.Reward).Fill();
        // While it waits the band wears the palette's disabled slab, faded in over the reward's: a grey tint on the orange made a brown.
        var waiting = Kit.Card("Waiting", Tone.Disabled).Fill().Tinted(Color.White.WithAlpha(0));
        var row = Kit.Row(Kit.Icon(Icons.Gift, 88), Kit.Column(Kit.Label("CurrencyStore.HourlyBonus", TextStyle.Caption with { IsSoft = false }).Tinted(Color.White).Outlined(Tone.Reward.Edge).Left(),
            Kit.Row(Kit.Icon(icon, 48), prize, timer.Grow()).Gap(Sizes.Tight)).Gap(0).Grow(), collect).Gap(Sizes.Gap).Fill(new Insets(Sizes.Gap, Sizes.Gap, 0, Sizes.Gap));
        // The order matters: the waiting slab covers the reward card but stays under the row, so
        // the words and the button are not covered by it. The animation scales this inner
        // container, while the root outside it keeps its height of 170.
        var container = Kit.Stack("AnimationContainer", card, waiting, row).Fill();
        var root = Kit.Stack(name, container).Height(170).Hidden();
        bonus.button = collect;
        bonus.value = prize;
        bonus.timer = timer;
        bonus.animationContainer = container.Transform;
        // The first step sets the scale to 0 in no time, so a replay starts from nothing too;
        // OutBack then overshoots 1 a little before settling.
        bonus.show = root.Add(Steps.Sequencer(Steps.Scale(container.Transform, 0, 0), Steps.Scale(container.Transform, 1, 0.25f, EaseKind.OutBack)));
        // The four fades differ only in the alpha they end on, 1 for grey and 0 for colour, and in
        // taking 0.3 or 0 seconds.
        bonus.fadeToGray = root.Add(Steps.Sequencer(Steps.Tint(waiting, Color.White, 0.3f)));
        bonus.fadeToColor = root.Add(Steps.Sequencer(Steps.Tint(waiting, Color.White.WithAlpha(0), 0.3f)));
        bonus.fadeToGrayInstantly = root.Add(Steps.Sequencer(Steps.Tint(waiting, Color.White, 0)));
        bonus.fadeToColorInstantly = root.Add(Steps.Sequencer(Steps.Tint(waiting, Color.White.WithAlpha(0), 0)));
        // Added only once its fields are filled, so whatever it does on being added finds them
        // set.
        root.Add(bonus);
        return root;
    }

    /// <summary>
    /// Builds the spark burst as a skeleton with three animations to choose from.
    /// </summary>
    public static SceneObject BuildExplosion()
    {
        // A four-pointed star drawn around the origin of its view box, so that it scales and turns
        // about its own middle.
        var spark = Sprite.FromSvg("store-spark", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">
              <path d="M0 -46L10 -10L46 0L10 10L0 46L-10 10L-46 0L-10 -10Z" fill="#FFF6E3"/><circle r="12" fill="#FFE9A6"/>
            </svg>
            """);
        var builder = new SkeletonBuilder("CurrencyExplosion", height: 200);
        for (var ray = 0; ray < 6; ray++)
        {
            // Six bones 60 degrees apart, from 0 to 300, close the circle. Each spark hangs from
            // its bone and so inherits its direction.
            builder.Bone($"ray{ray}", angle: ray * 60).Part($"spark{ray}", spark, parent: $"ray{ray}");
        }

        // Reach is how far the sparks fly and turn how many degrees they spin: Burst goes 110 out
        // while turning 30, and Pop goes 140 without turning.
        foreach (var (name, reach, turn) in (ReadOnlySpan<(string, float, float)>)[("Burst", 110, 30), ("Ring", 80, -45), ("Pop", 140, 0)])
        {
            builder.Animation(name, burst =>
            {
                for (var ray = 0; ray < 6; ray++)
                {
                    // Keys pair a time with a value. The move is along the bone's own axis, so one
                    // key sends six sparks six ways. A spark swells from 0.2 to full size by 0.15,
                    // then shrinks, and fades only from 0.25 to 0.35, when all its motion ends.
                    // The ray count must match the loop that made the parts.
                    burst.Move($"spark{ray}", (0, (0, 0)), (0.35f, (0, reach)))
                        .Scale($"spark{ray}", (0, 0.2f), (0.15f, 1), (0.35f, 0.1f))
                        .Rotate($"spark{ray}", (0, 0), (0.35f, turn))
                        .Fade($"spark{ray}", (0, 1), (0.25f, 1), (0.35f, 0));
                }
            });
        }

        // Not a raycast target, so the burst does not catch taps meant for the store under it.
        var skeleton = Kit.New("CurrencyExplosion", new CanvasSkeleton(builder.Build()) { RaycastTarget = false }).Size(200);
        skeleton.Add(new CurrencyParticlesExplosion { skeletonGraphic = skeleton.GetComponent<CanvasSkeleton>()! });
        // Returned inactive, so it must be activated before it can be seen.
        skeleton.SceneObject.SetActive(false);
        return skeleton.SceneObject;
    }
}
