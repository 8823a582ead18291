/*
 * Checks the static rules by which StoreBandWidget decides whether a store band can offer
 * BoaCompra, which web pack stands for the band, and which payment zone a purchase belongs to. No
 * game is launched: each test builds its rows, packs or answers in memory and passes them straight
 * to the widget's methods. Row and Pack write the same hashtable keys that the client's models
 * read, so a renamed key would show up here as a wrong result.
 */
using System.Collections;

namespace Quorrel.Client.Tests.Store;

public class LegacyStoreBandPaymentTests
{
    private static PaymentCountryMethodPlatform Row(string method, string iso) => new(new Hashtable
    {
        ["paymentMethod"] = new Hashtable { ["uid"] = method }, ["paymentCountry"] = new Hashtable { ["iso"] = iso },
    });

    /// <summary>
    /// A null currency leaves the currencyType key out altogether instead of storing a null, so the
    /// pack looks like one sent without a type.
    /// </summary>
    private static CurrencyPack Pack(int id, int amount, byte? currency) => currency is { } type
        ? new CurrencyPack(new Hashtable { ["idCurrencyPack"] = (short)id, ["amount"] = amount, ["currencyType"] = type })
        : new CurrencyPack(new Hashtable { ["idCurrencyPack"] = (short)id, ["amount"] = amount });

    [Theory]
    [InlineData("BOACOMPRA", "BR", "BR", true)]
    [InlineData("BOACOMPRA", "BR", "br", false)]
    [InlineData("BOACOMPRA", "BR", "ES", false)]
    [InlineData("PLAYSTORE", "BR", "BR", false)]
    [InlineData("BOACOMPRA", "BR", null, false)]
    public void The_web_checkout_serves_only_the_exact_country_of_a_row_that_offers_it(string method, string iso, string? country, bool expected)
    {
        // The fixed first row makes the method and the country match on different rows: with
        // BOACOMPRA in BR and the country ES, each value occurs somewhere, but no single row holds
        // both, so the answer is false.
        List<PaymentCountryMethodPlatform> rows = [Row("PLAYSTORE", "ES"), Row(method, iso)];

        Assert.Equal(expected, StoreBandWidget.IsBoaCompraAvailable(rows, country));
        Assert.Equal(expected, StoreBandWidget.ShouldShowPaymentMethodOptionsBeforePurchase("PLAYSTORE", rows, country));
        Assert.False(StoreBandWidget.IsBoaCompraAvailable(null, "BR"));
    }

    [Theory]
    [InlineData("PLAYSTORE", true)]
    [InlineData("ITUNES", true)]
    [InlineData("BOACOMPRA", false)]
    [InlineData(null, false)]
    public void Only_the_device_stores_are_default_stores(string? method, bool expected) => Assert.Equal(expected, StoreBandWidget.IsDefaultStore(method));

    [Fact]
    public void The_nearest_web_pack_stands_for_the_band_and_the_first_wins_a_tie()
    {
        List<CurrencyPack> packs = [Pack(1, 100, 0), Pack(2, 300, 0), Pack(3, 500, 0), Pack(4, 700, 0)];

        Assert.Equal(2, StoreBandWidget.NearestPack(packs, 320)!.IdCurrencyPack);
        // 400 lies 100 away from both 300 and 500, so the earlier pack in the list must win; a
        // comparison that accepted equal distances would return pack 3.
        Assert.Equal(2, StoreBandWidget.NearestPack(packs, 400)!.IdCurrencyPack);
        // An amount beyond the largest pack is not refused; it falls to the last one, as 700 is
        // still the nearest.
        Assert.Equal(4, StoreBandWidget.NearestPack(packs, 100000)!.IdCurrencyPack);
        Assert.Null(StoreBandWidget.NearestPack([], 100));
        Assert.Null(StoreBandWidget.NearestPack(null, 100));
    }

    [Fact]
    public void Only_the_answer_to_the_bands_own_zone_with_web_packs_gives_packs()
    {
        // The zone carries both the store and the band number, which lets a band tell its own
        // answer from that of a neighbour.
        var zone = StoreBandWidget.BoaCompraRequestZone("PLAYSTORE", 2);
        Assert.Equal("StoreBandWidget.BoaCompraCurrencyPacksRequest_PLAYSTORE_2", zone);

        // Builds an answer whose packs hold 100, 200 and so on; a null zone leaves the key out,
        // and zero packs still sends an empty array.
        WireObject Answer(string? answerZone, string pm, int packs)
        {
            var answer = new WireObject();
            if (answerZone is not null)
            {
                answer.PutString("zone", answerZone);
            }

            answer.PutString("pm", pm);
            var array = new WireArray();
            for (var i = 0; i < packs; i++)
            {
                var pack = new WireObject();
                pack.PutShort("idCurrencyPack", (short)(i + 1));
                pack.PutInt("amount", 100 * (i + 1));
                array.Add(pack);
            }

            answer.PutArray("cp", array);
            return answer;
        }

        Assert.Equal([100, 200], StoreBandWidget.ReadBoaCompraPacks(Answer(zone, "BOACOMPRA", 2), zone)!.Select(p => p.Amount));
        // From here each case spoils one condition of the accepted answer: another band's zone, no
        // zone, another method, no packs, and no answer at all. Each must give null, not an empty
        // list.
        Assert.Null(StoreBandWidget.ReadBoaCompraPacks(Answer(StoreBandWidget.BoaCompraRequestZone("PLAYSTORE", 3), "BOACOMPRA", 2), zone));
        Assert.Null(StoreBandWidget.ReadBoaCompraPacks(Answer(null, "BOACOMPRA", 2), zone));
        Assert.Null(StoreBandWidget.ReadBoaCompraPacks(Answer(zone, "PLAYSTORE", 2), zone));
        Assert.Null(StoreBandWidget.ReadBoaCompraPacks(Answer(zone, "BOACOMPRA", 0), zone));
        Assert.Null(StoreBandWidget.ReadBoaCompraPacks(null, zone));
    }

    [Fact]
    public void A_purchase_is_from_the_coins_store_only_for_a_coins_band_whose_bought_pack_has_a_currency()
    {
        var coins = Pack(1, 100, 0);
        var credits = Pack(2, 100, 1);
        var untyped = Pack(3, 100, null);

        Assert.Equal(PaymentZone.COINS_STORE, StoreBandWidget.PurchaseZone(coins, coins));
        // A missing type does not count as coins, even beside a coins pack: only the pair in which
        // both packs are typed as coins reaches COINS_STORE.
        Assert.Equal(PaymentZone.CREDITS_STORE, StoreBandWidget.PurchaseZone(untyped, coins));
        Assert.Equal(PaymentZone.CREDITS_STORE, StoreBandWidget.PurchaseZone(credits, credits));
        Assert.Equal(PaymentZone.CREDITS_STORE, StoreBandWidget.PurchaseZone(credits, untyped));
    }
}
