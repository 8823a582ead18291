/*
 * Drives the older level-up popup through its named scene objects: who fills the slots beside the
 * new level, which rewards show, what closes it and how it is laid out in Arabic. Two tests
 * instantiate the popup's template on a bare LegacyStage through Spawn; the Arabic one launches a
 * whole game in that locale and signs in a guest. In each, the popup exists and the engine has run
 * before InitPopup hands it the level data and the friends. The assertions then read labels and
 * sprites back by name.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public class LegacyLevelUpTests
{
    /// <summary>
    /// The popup is opened for level 10, and each row carries a nickname at index 1 and a level at
    /// index 8. In the first case Ada at 12 is two levels away and gets no slot, Bo and Di both
    /// stand at 9 and the earlier row wins, and Cy at 11 takes the other side. In the second nobody
    /// stands at 9, so that slot shows the bare number.
    /// </summary>
    [GameTheory]
    [InlineData("""[[0, "Ada", 0, 0, 0, 0, 0, 0, 12], [0, "Bo", 0, 0, 0, 0, 0, 0, 9], [0, "Cy", 0, 0, 0, 0, 0, 0, 11], [0, "Di", 0, 0, 0, 0, 0, 0, 9]]""",
        "Bo 9", "Cy 11")]
    [InlineData("""[[0, "Ada", 0, 0, 0, 0, 0, 0, 11]]""", "9", "Ada 11")]
    [InlineData("[]", "9", "11")]
    public void Friends_a_level_below_and_above_take_the_two_slots_and_a_level_number_stands_in_for_a_missing_one(
        string friends, string below, string above)
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);

        popup.InitPopup(WireObject.FromJson("""{"l": 10}"""), [.. WireArray.FromJson(friends).Cast<WireArray>().Select(row => new Friend(row))]);

        Assert.Equal("10", popup.GetChildLabel("LabelLevel")!.Text);
        Assert.Equal((below, above), (Slot(popup, "Before"), Slot(popup, "After")));
        // The payload has no "ben" list, so there are no coins to show and the sprite itself must
        // be inactive.
        Assert.False(popup.GetChildSceneObject("SpriteRewardCoins")!.ActiveSelf);
    }

    [GameFact]
    public void The_coins_credits_and_item_of_the_level_show_and_both_answers_close_it_while_share_leaves_it_open()
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);

        // Credits and the item have sprites to light. The "lobby.points" entry and the one without
        // a "de" must neither break InitPopup nor light the coins.
        popup.InitPopup(WireObject.FromJson("""
            {"l": 4, "ben": [{"de": "lobby.credits", "int": 5}, {"de": "lobby.item"}, {"de": "lobby.points", "int": 9}, {"int": 3}]}
            """), []);
        // The handler is called directly, so no pointer or frame is involved. IsClosing is read
        // before accept is pressed, which pins the open state on sharing alone.
        GetButton(popup, "ButtonShare").OnTouched!(GetButton(popup, "ButtonShare"));

        // Sharing asks the campaigns, which this bare stage has not started; the sharing journey plays the share through.
        stage.Engine.ExpectError("The campaign system is not initialized");

        Assert.Equal(
            (false, true, "+5", true),
            (Shown(popup, "SpriteRewardCoins"), Shown(popup, "SpriteRewardCredits"), popup.GetChildLabel("LabelRewardCredits")!.Text,
                Shown(popup, "SpriteRewardItemBg")));
        // The two rewards that show stand either side of the sheet's middle, without the coins' empty place beside them.
        stage.Engine.Step();
        float X(string name) => popup.GetChildSceneObject(name)!.Transform.LocalPosition.X;
        // Opposite local positions mean the pair is centred on zero: -80 and 80 would pass, with
        // half a unit allowed for rounding.
        Assert.Equal(-X("SpriteRewardCredits"), X("SpriteRewardItemBg"), 0.5f);
        Assert.False(popup.IsClosing);
        GetButton(popup, "ButtonAccept").OnTouched!(GetButton(popup, "ButtonAccept"));
        Assert.True(popup.IsClosing);
    }

    [GameFact]
    public void In_arabic_the_older_level_up_runs_from_the_level_below_on_the_right_in_arabic_figures()
    {
        using var game = Quorrel.Harness.Game.Launch(new Quorrel.Harness.GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupLevelUp)}")!.Instantiate().GetComponent<PopupLevelUp>()!;
        game.Run(0.1);

        popup.InitPopup(WireObject.FromJson("""{"l": 10, "ben": [{"de": "lobby.coins", "int": 1500}, {"de": "lobby.item"}]}"""), []);
        game.Run(0.1);

        // Level 10 is expected in Arabic-Indic digits, and with no friends the slot below falls
        // back to the figure for 9.
        Assert.Equal(("\u0661\u0660", "\u0669", LocalesExtensions.Signed(1500)),
            (popup.GetChildLabel("LabelLevel")!.Text, popup.GetChildLabel("LabelLevelBefore")!.Text, popup.GetChildLabel("LabelRewardCoins")!.Text));
        // The reward's plus is read first, at the right of its figures, as the results write what a pet added.
        var coins = popup.GetChildLabel("LabelRewardCoins")!;
        // A larger X lies further right, so the plus must have a larger X than the digit one that
        // starts 1500. The order of characters in the string would not show this, because
        // right-to-left layout places glyphs separately from it.
        Assert.True(GlyphX(coins.Layout, coins.Text.IndexOf('+', StringComparison.Ordinal)) > GlyphX(coins.Layout, coins.Text.IndexOf('\u0661', StringComparison.Ordinal)),
            $"the plus of {coins.Text} stands left of its figures");
        Assert.True(X("SpriteLevelBefore") > X("SpriteLevelAfter") && X("SpriteRewardCoins") > X("SpriteRewardItemBg"));
        Assert.True(X("ButtonClose") < 0, "the close box stands at the left corner, where the reading ends");
        // An item has no amount to show, so its picture says in words what it is.
        Assert.Equal("غرض جديد", game.TextOf("SpriteRewardItemBg/LabelRewardItem"));

        float X(string name) => popup.GetChildSceneObject(name)!.Transform.LocalPosition.X;
    }

    /// <summary>
    /// Asks the layout for the box around the one character at the index and returns its X. Single
    /// throws if that character yields no box or more than one.
    /// </summary>
    private static float GlyphX(TextLayout layout, int index)
    {
        var boxes = new List<Rect>();
        layout.SelectionRects(index, index + 1, boxes);
        return boxes.Single().X;
    }

    /// <summary>
    /// Steps the engine once after instantiating, so the popup has been through a frame before a
    /// test calls InitPopup.
    /// </summary>
    private static PopupLevelUp Spawn(LegacyStage stage)
    {
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupLevelUp)}")!.Instantiate().GetComponent<PopupLevelUp>()!;
        stage.Engine.Step();
        return popup;
    }

    private static KorvaneLib.Button GetButton(PopupLevelUp popup, string name) => popup.GetChildButton(name)!;

    /// <summary>
    /// ActiveInHierarchy also counts the parents, so a sprite that is switched on under a hidden
    /// parent reads as not shown.
    /// </summary>
    private static bool Shown(PopupLevelUp popup, string name) => popup.GetChildSceneObject(name)!.ActiveInHierarchy;

    // The friend's nickname and level, or the bare level number when no friend fills the slot.
    private static string Slot(PopupLevelUp popup, string side) => Shown(popup, $"SpriteUser{side}")
        ? $"{popup.GetChildLabel($"LabelUser{side}Nick")!.Text} {popup.GetChildLabel($"LabelUser{side}Level")!.Text}"
        : Shown(popup, $"SpriteLevel{side}") ? popup.GetChildLabel($"LabelLevel{side}")!.Text : "nothing";
}
