/*
 * Turns one hashtable of campaign data into a typed pack. GetDataFromHashtable reads the fields by
 * key through CampaignReader, takes the payment platform from an older key when needed, and last
 * builds a payment id if the one it read is empty. That last step depends on the platform and both
 * ids, so it has to follow them.
 */
using System.Collections;
using System.Globalization;

namespace Korvane.SDK.Campaign;

/// <summary>A pack that a campaign page offers for sale.</summary>
public class CurrencyPack
{
    public short IdCurrencyPack;

    public long IdCurrencyPackFilter;

    public int Amount;

    public int CurrencyType;

    public string? Image;

    public string? Title;

    public string? Description;

    public Hashtable? GraphicResource;

    public short Discount;

    public int LoyaltyPoints;

    public string? PaymentUID;

    public string? FormatPrice;

    public double Value;

    /// <summary>
    /// GetDataFromHashtable passes 1 as this field's default, while a pack made without a table
    /// keeps 0.
    /// </summary>
    public float Multiplier;

    public string? Currency;

    public string? PaymentDescription;

    public string? PaymentPlatform;

    public ArrayList? FilterBenefits;

    public ArrayList? Benefits;

    public static CurrencyPack GetDataFromHashtable(Hashtable? table)
    {
        var pack = new CurrencyPack();
        if (table is null)
        {
            // A null table gives a pack with untouched fields, not null: both ids are 0 rather
            // than -1, and PaymentUID stays null because the id built below is skipped.
            return pack;
        }

        pack.IdCurrencyPack = CampaignReader.Short(table, "idCurrencyPack", -1);
        pack.IdCurrencyPackFilter = CampaignReader.Long(table, "idCurrencyPackFilter", -1);
        pack.Amount = CampaignReader.Int(table, "amount", 0);
        pack.CurrencyType = CampaignReader.Int(table, "currencyType", 0);
        pack.Image = CampaignReader.Text(table, "image");
        pack.Title = CampaignReader.Text(table, "title");
        pack.Description = CampaignReader.Text(table, "description");
        pack.GraphicResource = CampaignReader.Table(table, "currencyPackFilterGr");
        pack.Discount = CampaignReader.Short(table, "discount", 0);
        pack.LoyaltyPoints = CampaignReader.Int(table, "loyaltyPoints", 0);
        pack.PaymentUID = CampaignReader.Text(table, "paymentUid");
        pack.FormatPrice = CampaignReader.Text(table, "formatPrice");
        pack.Value = CampaignReader.Double(table, "value", 0);
        pack.Multiplier = CampaignReader.Float(table, "multiplierf", 1);
        pack.Currency = CampaignReader.Text(table, "currency");
        pack.PaymentDescription = CampaignReader.Text(table, "paymentDescription");
        // The older platform is worked out before the call, whether or not "paymentPlatform" is
        // present.
        pack.PaymentPlatform = CampaignReader.Text(table, "paymentPlatform", GetOldPaymentPlatform(table));
        pack.FilterBenefits = CampaignReader.List(table, "filterBenefits");
        pack.Benefits = CampaignReader.List(table, "be");
        // Matches only an empty string; a null PaymentUID would stay null.
        if (pack.PaymentUID is "")
        {
            // Platform "web", pack 12 and filter 3 give "web.pack12.filter3"; the invariant
            // culture keeps the id the same on every device.
            pack.PaymentUID = string.Format(CultureInfo.InvariantCulture, "{0}.pack{1}.filter{2}", pack.PaymentPlatform, pack.IdCurrencyPack, pack.IdCurrencyPackFilter);
        }

        return pack;
    }

    /// <summary>
    /// Reads the platform from the older "pp" key as text, so a number 7 becomes "7"; a missing key
    /// gives an empty string, never null.
    /// </summary>
    public static string GetOldPaymentPlatform(Hashtable table) =>
        table["pp"] is { } platform ? Convert.ToString(platform, CultureInfo.InvariantCulture) ?? "" : "";
}
