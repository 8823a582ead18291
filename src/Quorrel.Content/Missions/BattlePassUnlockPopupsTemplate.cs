/*
 * Builds the full-screen celebrations of the battle pass and registers their builders with Views.
 * The two with a ribbon share the private Build, which lays out the screen and returns its root
 * with a Parts record; the caller then adds its own popup component and wires those parts into it.
 */
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The two celebrations: a ribbon with the open padlock of a skipped milestone, or the golden ticket, under rays.</summary>
internal static class BattlePassUnlockPopupsTemplate
{
    public static UnlockSkipLevelPopup BuildSkipLevel()
    {
        var (root, parts) = Build(nameof(UnlockSkipLevelPopup), "BattlePass.SkipLevel", Kit.Icon(Icons.Unlocked, 260).Named("Locker"), Tone.Info);
        return root.Add(new UnlockSkipLevelPopup { locker = parts.Symbol, band = parts.Band, glow = parts.Glow, container = parts.Container,
            bandVirtualPosition = parts.BandAt, lockerVirtualPosition = parts.SymbolAt });
    }

    public static UnlockTeamPassPopup BuildTeamPass()
    {
        var (root, parts) = Build(nameof(UnlockTeamPassPopup), "BattlePass.TeamPass", Kit.Icon(Art.Sprite("Missions/ticket"), 300).Named("Ticket"), Tone.Zone(2));
        // The ticket takes the symbol's place in the shared layout, so its anchor goes into the
        // field named for the locker.
        return root.Add(new UnlockTeamPassPopup { ticket = parts.Symbol, band = parts.Band, glow = parts.Glow, container = parts.Container,
            bandVirtualPosition = parts.BandAt, lockerVirtualPosition = parts.SymbolAt });
    }

    /// <summary>
    /// A screen of the dim alone: it bypasses the shared Build, and its popup is given no parts.
    /// </summary>
    private static BattlePassSkipLevelPopup BuildSkipLevelKind()
    {
        var root = Kit.Screen(nameof(BattlePassSkipLevelPopup), Kit.Dim()).OnLayer("Game popups");
        return root.Add(new BattlePassSkipLevelPopup());
    }

    public static void Register()
    {
        Views.Register(BuildSkipLevel);
        Views.Register(BuildTeamPass);
        Views.Register(BuildSkipLevelKind);
    }

    private static (SceneObject Root, Parts Parts) Build(string name, string key, Image symbol, Tone tone)
    {
        var glow = Kit.Rays(760).Named("Glow");
        var band = Kit.Card("Band", tone, Kit.Label(key, TextStyle.Display with { Size = 64 }).Tinted(Color.White).Outlined(tone.Edge)).Size(900, 170);
        // Each piece starts below the anchor where its intro leaves it.
        var bandAt = Kit.Stack("BandVirtualPosition").At(Placement.Center, 0, 220);
        // The symbol starts at -320 and its anchor is at -60, the height of the rays' centre: a
        // rise of 260. The band has 160 to go, from 60 to 220.
        var symbolAt = Kit.Stack("LockerVirtualPosition").At(Placement.Center, 0, -60);
        var content = Kit.Stack("Container", glow.At(Placement.Center, 0, -60), bandAt, symbolAt,
            band.At(Placement.Center, 0, 60), symbol.At(Placement.Center, 0, -320)).Fill();
        // The group sits on the content, not the root, so its alpha reaches rays, band and symbol
        // but leaves the dim as it is.
        var container = content.Add(new CanvasGroup());
        var root = Kit.Screen(name, Kit.Dim(), content).OnLayer("Game popups");
        return (root, new Parts(symbol.RectTransform, band.RectTransform, glow.RectTransform, container, bandAt, symbolAt));
    }

    private sealed record Parts(RectTransform Symbol, RectTransform Band, RectTransform Glow, CanvasGroup Container, RectTransform BandAt, RectTransform SymbolAt);
}
