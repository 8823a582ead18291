/*
 * Builds the double or nothing popup as one tree on a tall card: texts and buttons, a wheel of
 * alternating slots, a flipper at its top and a result panel that starts at zero scale. Build
 * places the texts and buttons itself and takes the rest from Wheel, Flipper and ResultPanel,
 * which share WheelY so that the three stay aligned. The cards are drawn here and the wheel's art
 * comes from PrizeWheelTemplate's drawing methods, all kept in one collection made on first use.
 */
using System.Globalization;
using Quorrel.MatchView.Legacy;
using Quorrel.Minigames;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>
/// Double or nothing: the prize and what a win adds over a wheel of gold "x2" and dark slots of a cross under a flipper, the spin and keep
/// buttons, and the panel that says how the spin went. The card behind turns green for a win and red for a loss.
/// </summary>
internal static class PopupDoubleOrNothingTemplate
{
    /// <summary>
    /// Sets the wedges, the rim, the distance of the marks and the flipper's height together, so
    /// the wheel changes size as a whole.
    /// </summary>
    private const float Radius = 300;
    /// <summary>
    /// Has to stay even for wins and losses to alternate all the way round: slot 7 is a loss and
    /// meets slot 0, a win. It also gives the wedge its angle, 360 / 8 = 45 degrees.
    /// </summary>
    private const int Slots = 8;
    private const float WheelY = -110;

    /// <summary>
    /// The win and lose cards are named by constants of PopupDoubleOrNothing, so the popup and the
    /// art agree on the strings; "fondo" is the card that Build starts with.
    /// </summary>
    private static SpriteCollection Sprites => field ??= new SpriteCollection("DoubleOrNothing",
        Card("fondo", Palette.Dusk, Palette.Violet),
        Card(PopupDoubleOrNothing.WinBackground, Tone.Go.Edge, Tone.Go.Face),
        Card(PopupDoubleOrNothing.LoseBackground, Tone.Danger.Edge, Palette.Dusk),
        PrizeWheelTemplate.Wedge("slot-win", 360f / Slots, "#FFE9A6", "#FFC233", 1, radius: Radius),
        PrizeWheelTemplate.Wedge("slot-lose", 360f / Slots, "#43339B", "#17123A", 1, radius: Radius),
        PrizeWheelTemplate.Disc("rim", Radius + 24, "#2A1F66", "#FFC532"),
        PrizeWheelTemplate.Disc("hub", 56, "#FFC532", "#C98708"),
        PrizeWheelTemplate.FlipperArt());

    public static void Register() => SystemPopupTemplates.Register<PopupDoubleOrNothing>(Build);

    public static SceneObject Build()
    {
        var card = new SceneObject("Background").Add(new ToolkitSlicedSprite(Sprites, "fondo") { Dimensions = new Vector2(960, 1460), SortingOrder = 1 });
        var title = LegacyKit.Label("LabelTitle", "PopupDoubleOrNothing.Title", TextStyle.Display with { Size = 72 }, Color.White, Palette.Night, order: 4).At(0, 620);
        var caption = LegacyKit.Label("LabelPrizeCaption", "PopupDoubleOrNothing.Prize", TextStyle.Heading, Color.White, Palette.Night, order: 4).At(0, 520);
        var prize = LegacyKit.Text("LabelPrize", TextStyle.Display, Palette.Gold, Palette.Night, order: 4).At(40, 430);
        var coin = LegacyKit.Icon("SpriteCoin", "coin", 72, order: 4).At(-150, 436);
        // Outlined in the night as the words above it, it reads on the green card of a win as on the others.
        var doubled = LegacyKit.Text("LabelDouble", TextStyle.Title, Color.White, Palette.Night, order: 4).At(0, 340);
        var play = LegacyKit.Button("ButtonPlay", "PopupDoubleOrNothing.Play", Tone.Go, 400).At(220, -590);
        var keep = LegacyKit.Button("ButtonClose", "PopupDoubleOrNothing.Keep", Tone.Neutral, 400).At(-220, -590);
        // Shares its height with the other two buttons and lies across them: it reaches 230 to
        // either side, while they begin 20 from the middle. It is therefore meant to show in their
        // place, not beside them.
        var exit = LegacyKit.Button("ButtonExit", "PopupDoubleOrNothing.Exit", Tone.Neutral, 460).At(0, -590);
        foreach (var part in new Component[] { title, caption, prize, coin, doubled, play, keep, exit })
            card.SceneObject.AddChild(part.SceneObject);
        card.SceneObject.AddChild(Wheel());
        card.SceneObject.AddChild(Flipper());
        card.SceneObject.AddChild(ResultPanel());
        return LegacyKit.Mirrored(SystemPopupTemplates.Root<PopupDoubleOrNothing>(card.SceneObject));
    }

    // The wheel's slots alternate from the top, a win first; each carries its own wedge, so the art turns with what it stands for.
    private static SceneObject Wheel()
    {
        var holder = new SceneObject("WheelHolder");
        holder.Transform.LocalPosition = new Vector3(0, WheelY, 0);
        holder.AddChild("Rim").Add(new ToolkitSprite(Sprites, "rim") { SortingOrder = 2 });
        // Only the slots go under this object. The rim and the hub are its siblings, so they keep
        // still when it turns.
        var wheel = holder.AddChild("Ruleta");
        for (var index = 0; index < Slots; index++)
        {
            var wins = index % 2 == 0;
            var slot = wheel.AddChild(wins ? "Win" : "Lose");
            // Even steps round the circle: slot 1 stands at 45 degrees, slot 4 at 180.
            slot.Transform.LocalAngle = index * 360f / Slots;
            slot.Add(new ToolkitSprite(Sprites, wins ? "slot-win" : "slot-lose") { SortingOrder = 3 });
            // One branch gives a text and the other a sprite, so the cast to Component is what
            // lets both share a variable.
            var mark = wins
                ? LegacyKit.Label("Label", "PopupDoubleOrNothing.SlotWin", TextStyle.Title, Palette.Ink, order: 4)
                : (Component)new SceneObject("Mark").Add(new ToolkitSlicedSprite(LegacyMatchArt.Sprites, "lost") { Dimensions = new Vector2(64), SortingOrder = 4 });
            // The wheel stops anywhere, so a label that turned with it would read upside down below the hub.
            if (wins)
                mark.SceneObject.Add(new KeepUpright());
            // The offset is in the slot's own turned space, so the same 300 * 0.66 = 198 from the
            // centre puts each mark on its own wedge.
            slot.AddChild(mark.At(0, Radius * 0.66f).SceneObject);
        }

        wheel.Add(new DoubleOrNothingWheel());
        holder.AddChild("Hub").Add(new ToolkitSprite(Sprites, "hub") { SortingOrder = 6 });
        return holder;
    }

    private static SceneObject Flipper()
    {
        var flipper = new SceneObject("Flipper");
        // Works out at -110 + 300 + 30 = 220. The collider's radius of 30 then reaches down to
        // 190, just where the wedges end, so a change to one 30 calls for the other.
        flipper.Transform.LocalPosition = new Vector3(0, WheelY + Radius + 30, 0);
        flipper.Add(new ToolkitSprite(Sprites, "flipper") { SortingOrder = 7 });
        flipper.Add(new CircleCollider2D { Radius = 30 });
        var sparks = PrizeWheelTemplate.FlipperSparks(flipper, "Sparks");
        flipper.Add(new FlipperWidget { sparks = sparks });
        return flipper;
    }

    private static SceneObject ResultPanel()
    {
        var panel = LegacyKit.Slab("WinLosePanel", Tone.Cream, 760, 380, order: 10).At(0, WheelY);
        // At zero scale the panel is active but cannot be seen; it has to be scaled up to show.
        // Its order of 10 puts it over the wheel, hub and flipper.
        panel.Transform.LocalScale = Vector3.Zero;
        var won = panel.SceneObject.AddChild("WinText");
        won.AddChild(LegacyMatchArt.Icon("Star", "spark", 150, order: 11).At(0, 70).SceneObject);
        won.AddChild(LegacyKit.Label("Label", "PopupDoubleOrNothing.Won", TextStyle.Display, Tone.Go.Face, Tone.Go.Edge, order: 11).At(0, -90).SceneObject);
        var lost = panel.SceneObject.AddChild("LoseSkull");
        lost.AddChild(new SceneObject("Skull").Add(new ToolkitSlicedSprite(LegacyMatchArt.Sprites, "lost") { Dimensions = new Vector2(150), SortingOrder = 11 }).At(0, 70).SceneObject);
        lost.AddChild(LegacyKit.Label("Label", "PopupDoubleOrNothing.Lost", TextStyle.Display, Tone.Danger.Face, Tone.Danger.Edge, order: 11).At(0, -90).SceneObject);
        // Both outcomes fill the same place on the panel, so one at a time may be active. The win
        // is left on, and a loss has to switch both.
        lost.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// The edge colour lies 14 lower than the face, so it shows as a lip under the card: the face
    /// ends at 1446, the edge at 14 + 1446 = 1460. The view box has the 960 by 1460 proportions
    /// that Build gives the background, so the two should change together.
    /// </summary>
    private static Sprite Card(string name, Color edge, Color face) => Sprite.FromSvg(name, string.Create(CultureInfo.InvariantCulture, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 960 1460">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="{LegacyKit.Hex(face)}"/><stop offset="1" stop-color="{LegacyKit.Hex(edge)}"/></linearGradient></defs>
          <rect x="0" y="14" width="960" height="1446" rx="36" fill="{LegacyKit.Hex(edge)}"/>
          <rect x="0" y="0" width="960" height="1446" rx="36" fill="url(#g)"/>
          <rect x="14" y="14" width="932" height="1418" rx="28" fill="none" stroke="#FFC532" stroke-width="6" stroke-opacity="0.7"/>
        </svg>
        """));
}
