/*
 * Holds the settings of the lobby's special-offer button and its texts, tied to hashtable keys by
 * attributes. The types carry data only, and price and currency share the fields of TitleConfig.
 */
namespace Quorrel.Store;

/// <summary>Where the lobby's special-offer button places its sticker, and which pack it asks for.</summary>
public sealed class StickerConfig : Hashable
{
    /// <summary>
    /// The default stands both in the attribute and in the initializer; change the two together,
    /// here and in the other fields that have one.
    /// </summary>
    [HashableField("scale", 1f)] public float Scale { get; set; } = 1;

    [HashableField("posx")] public float PosX { get; set; }

    [HashableField("posy")] public float PosY { get; set; }

    [HashableField("onlyprice")] public bool OnlyPrice { get; set; }

    [HashableField("onlycurrency")] public bool OnlyCurrency { get; set; }

    [HashableField("packtorequest", "PACK-ITEMPACK-GENERIC-LABEL")] public string PackToRequest { get; set; } = "PACK-ITEMPACK-GENERIC-LABEL";

    [HashableField("decisionpoint", "LOBBY_BUTTON_0")] public string DecisionPoint { get; set; } = "LOBBY_BUTTON_0";
}

/// <summary>How a text of the special offer is placed and coloured; colours are #RRGGBBAA.</summary>
public class TitleConfig : Hashable
{
    [HashableField("scale", 1f)] public float Scale { get; set; } = 1;

    [HashableField("posx")] public float PosX { get; set; }

    [HashableField("posy")] public float PosY { get; set; }

    /// <summary>
    /// Opaque white; the last two digits are the alpha, so "#FFFFFF80" would be about half
    /// transparent.
    /// </summary>
    [HashableField("color", "#FFFFFFFF")] public string Color { get; set; } = "#FFFFFFFF";

    [HashableField("shadowcolor", "#000000FF")] public string ShadowColor { get; set; } = "#000000FF";

    [HashableField("shadowoffsetx")] public float ShadowOffsetX { get; set; }

    [HashableField("shadowoffsety")] public float ShadowOffsetY { get; set; }
}

/// <summary>
/// Adds no fields, but gives the price a type apart from the currency's.
/// </summary>
public sealed class PriceConfig : TitleConfig;

public sealed class CurrencyConfig : TitleConfig;
