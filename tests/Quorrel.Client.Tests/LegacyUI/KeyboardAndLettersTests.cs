/*
 * Drives text entry and the letter tiles through simulated keys and taps. Keyboard is static and
 * holds one open session at a time, whose callbacks report each change and then one completion.
 * Typed keys reach it only as frames run, so every test steps the engine after feeding input and
 * before checking. The last test builds a LetterChooser with a grid and a tile template, then taps
 * a tile.
 */
using KorvaneLib.UI;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

public class KeyboardAndLettersTests
{
    [GameFact]
    public void Typed_text_is_reported_as_it_changes_and_enter_submits_it_once()
    {
        using var stage = new LegacyStage();
        List<string> typed = [];
        List<(KeyboardReturnType, string)> completed = [];

        Keyboard.Input("Al", (result, text) => completed.Add((result, text)), typed.Add);
        // A session is already open, so this request is ignored and its callback never runs.
        Keyboard.Input("other", (_, _) => completed.Add((KeyboardReturnType.WrongInput, "second")));
        Type(stage, "ice");
        InputFeed.TapKey(Key.Backspace);
        stage.Engine.Step(2);
        InputFeed.TapKey(Key.Enter);
        stage.Engine.Step(3);

        // The starting text is reported first. The three letters arrive together as one change,
        // and the backspace makes another.
        Assert.Equal(["Al", "Alice", "Alic"], typed);
        Assert.Equal([(KeyboardReturnType.Submit, "Alic")], completed);
        Assert.False(Keyboard.IsOpen);
    }

    /// <summary>
    /// Both the kind and the number are checked: 10 is still inside the range, while 11 and 0 fall
    /// just outside it and yield -1.
    /// </summary>
    [GameTheory]
    [InlineData("10", KeyboardReturnType.Submit, 10)]
    [InlineData("11", KeyboardReturnType.WrongInput, -1)]
    [InlineData("0", KeyboardReturnType.WrongInput, -1)]
    [InlineData("abc", KeyboardReturnType.WrongInput, -1)]
    public void A_number_outside_its_range_or_none_at_all_completes_as_wrong_input(string text, KeyboardReturnType kind, int number)
    {
        using var stage = new LegacyStage();
        (KeyboardReturnType, int)? completed = null;
        List<int> heard = [];
        Keyboard.InputNumbersRange(null, 1, 10, (result, value) => completed = (result, value), heard.Add);
        stage.Engine.Step();

        // The desktop's number keyboard lets only digits in, so "abc" is submitted as nothing.
        Type(stage, text);
        InputFeed.TapKey(Key.Enter);
        stage.Engine.Step(3);

        Assert.Equal((kind, number), completed);
        // Changes are reported before the range is checked, so 11 and 0 are heard although they
        // complete as wrong input. Letters never become a number and report nothing.
        Assert.Equal(text.All(char.IsAsciiDigit) ? [int.Parse(text)] : [], heard);
    }

    [GameFact]
    public void Escape_cancels_and_a_close_by_hand_tells_a_waiting_caller_once()
    {
        using var stage = new LegacyStage();
        List<(KeyboardReturnType, string)> completed = [];

        Keyboard.Input("draft", (result, text) => completed.Add((result, text)));
        stage.Engine.Step();
        InputFeed.TapKey(Key.Escape);
        stage.Engine.Step(3);
        Keyboard.Input("again", (result, text) => completed.Add((result, text)));
        Keyboard.Close();
        // The session is gone by now, so a second Close has nobody to tell and adds no further
        // completion.
        Keyboard.Close();
        stage.Engine.Step(3);

        Assert.Equal([(KeyboardReturnType.Cancel, ""), (KeyboardReturnType.ForcedClose, "")], completed);
        Assert.Equal(0, Keyboard.GetHeight());
    }

    [GameFact]
    public void A_chooser_shows_the_letters_of_its_mode_in_order_and_tells_which_one_is_tapped()
    {
        using var stage = new LegacyStage();
        var chooser = stage.Screen.SceneObject.AddChild("Letters").Add<LetterChooser>();
        chooser.SceneObject.Add(new GridLayout { MaxCols = 4, ColSpacing = 10 });
        // A tile needs a sprite to colour and a child named LabelCharacter to show its letter, so
        // the template builds both along with the tile component.
        chooser.LetterChooserTileExample = new Template("Tile", () =>
        {
            var tile = new SceneObject("Tile");
            tile.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(120) });
            tile.AddChild("LabelCharacter").Add(new ToolkitText());
            tile.Add<LetterChooserTile>();
            return tile;
        }).GetComponent<LetterChooserTile>();
        List<char> chosen = [];
        chooser.OnChoosedLetter = tile => chosen.Add(tile.Character);

        // Letters come in unsorted and in lower case; the tiles are named in upper case and stand
        // in alphabetical order.
        chooser.InitLetters(['e', 'a'], ['c', 'b']);
        // ToList fixes the names now. A lazy query would run after the mode change and find only B
        // and C.
        var all = chooser.Tiles.Where(tile => tile.SceneObject.ActiveSelf).Select(tile => tile.Name).ToList();
        chooser.ChooserMode = LetterChooser.Modes.Consonants;
        var shown = chooser.Transform.Children.Where(tile => tile.SceneObject.ActiveSelf).ToList();
        chooser.HighlightTiles(["c"]);
        stage.Settle();
        // The second tile shown is C, the one highlighted above. Its label reads "C", but the
        // chosen character stays the lower-case letter that was passed in.
        stage.Tap(shown[1].Position.XY());
        stage.Engine.Run(0.3);

        Assert.Equal(["Tile.A", "Tile.B", "Tile.C", "Tile.E"], all);
        Assert.Equal(["Tile.B", "Tile.C"], shown.Select(tile => tile.SceneObject.Name));
        Assert.Equal(["B", "C"], shown.Select(tile => tile.Find("LabelCharacter")!.GetComponent<ToolkitText>()!.Text));
        Assert.True(shown[0].Position.X < shown[1].Position.X);
        Assert.Equal(chooser.HighlightedColor, shown[1].GetComponent<LetterChooserTile>()!.CurrentSprite!.Color);
        Assert.Equal(chooser.NormalColor, shown[0].GetComponent<LetterChooserTile>()!.CurrentSprite!.Color);
        Assert.Equal(['c'], chosen);
    }

    private static void Type(LegacyStage stage, string text)
    {
        InputFeed.TypeText(text);
        // Two frames let the fed text reach the open keyboard before the caller goes on.
        stage.Engine.Step(2);
    }
}
