/*
 * Draws one MatchListing into the row's child widgets and wires its join button to that listing.
 * UpdateElements does the drawing, and SetInputEnabled lets the owning list block joining while
 * something covers it. Children that the layout lacks are skipped.
 */
using System.Globalization;

namespace Quorrel.Lobby;

/// <summary>One table of the listing: its pot, players and kind, in the colour of an even or odd row, with the button to join.</summary>
public class WidgetMatchListingRow : Node
{
    /// <summary>
    /// Needs two colours: the first for rows whose IsPairListing is true, the second for the
    /// others.
    /// </summary>
    public Color[] BgColors { get; init; } = [Color.White, Color.White];

    public MatchListing? Listing { get; private set; }

    public void UpdateElements(MatchListing listing)
    {
        Listing = listing;
        GetChildLabel("LabelPotAmount")?.Text = listing.Bet.ToStringLocale();
        GetChildSprite("SpritePotAmount")?.SetSprite(
            string.Format(CultureInfo.InvariantCulture, "coins-bet-{0}", DefaultGameServerSettings.GetBetSprite(listing.Bet)));
        GetChildSceneObject("SpritePairsPlayers")?.SetActive(listing.IsPairs);
        // The first kind that applies wins, in the order VIP, special, fast: a table both VIP and
        // fast shows the queen.
        GetChildSprite("SpriteMatchType")?.SetSprite(listing.IsVip ? "queen" : listing.IsSpecial ? "special" : listing.IsFast ? "turbo" : "classic");
        GetChildLabel("LabelNumPlayers")?.Text = listing.NumPlayers.ToStringLocale();
        // The handler holds the listing passed in, so a later call replaces the table that the
        // button joins.
        GetChildButton("ButtonJoin")?.OnTouched = _ => listing.JoinRoom();
        if (GetComponent<ToolkitSprite>() is { } background)
            background.Color = BgColors[listing.IsPairListing ? 0 : 1];
        GetChildLabel("LabelTitlePlayers")?.Text = Locales.Get(listing.IsPairs ? "MiniGameInfo.typePairs" : "PopupCreateGame.players");
        GetChildLabel("LabelTitleMatchType")?.Text = Locales.Get(
            listing.IsVip ? "MiniGameInfo.Special.vip" : listing.IsSpecial ? "MiniGameInfo.Special"
            : listing.IsFast ? "MiniGameInfo.typeTurbo" : "MinigameInfo.typeNormal");
    }

    public void SetInputEnabled(bool enabled)
    {
        if (GetChildButton("ButtonJoin") is { } join)
        {
            if (enabled)
                join.Enable();
            else
                join.Disable();
        }
    }
}
