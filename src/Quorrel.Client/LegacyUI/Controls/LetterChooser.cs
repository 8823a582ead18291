using KorvaneLib;

namespace Quorrel.LegacyUI;

/// <summary>A grid of letter buttons, one a letter, showing the vowels, the consonants or both, and telling which letter was touched.</summary>
public class LetterChooser : Node
{
    private readonly SortedDictionary<char, LetterChooserTile> tiles = [];
    private char[] vowels = [];
    private char[] consonants = [];

    public enum Modes
    {
        Vowels,
        Consonants,
        Combined,
    }

    /// <summary>The tile copied for each letter.</summary>
    public LetterChooserTile? LetterChooserTileExample { get; set; }

    public Action<LetterChooserTile>? OnChoosedLetter { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.5647059f, 0.7647059f, 0.83137256f, 1);

    public IReadOnlyCollection<LetterChooserTile> Tiles => tiles.Values;

    /// <summary>Shows the vowel tiles, the consonant tiles or both, and lays the grid out again.</summary>
    public Modes ChooserMode
    {
        get;
        set
        {
            field = value;
            foreach (var letter in vowels)
                Show(letter, value != Modes.Consonants);
            foreach (var letter in consonants)
                Show(letter, value != Modes.Vowels);
            LayoutTiles();
        }
    }

    /// <summary>Makes a tile for every letter that has none yet; new tiles show until the mode is set.</summary>
    public void InitLetters(char[] vowelLetters, char[] consonantLetters)
    {
        (vowels, consonants) = (vowelLetters, consonantLetters);
        if (LetterChooserTileExample == null)
            return;
        foreach (var letter in vowels.Concat(consonants).Order())
        {
            if (tiles.ContainsKey(letter))
                continue;
            var tile = LetterChooserTileExample.Copy(Transform);
            tile.Transform.LocalPosition = Vector3.Zero;
            tile.Transform.LocalScale = new Vector3(1, 1, 0);
            var upper = char.ToUpperInvariant(letter).ToString();
            tile.SceneObject.Name = "Tile." + upper;
            tile.Character = letter;
            tile.GetChildLabel("LabelCharacter")?.Text = upper;
            tile.OnTouched = _ => OnChoosedLetter?.Invoke(tile);
            tiles[letter] = tile;
        }

        LayoutTiles();
    }

    /// <summary>Colours the tiles of the given letters, compared case by case, and gives every other tile its normal colour.</summary>
    public void HighlightTiles(IEnumerable<string> letters)
    {
        var highlighted = letters.ToHashSet(StringComparer.Ordinal);
        foreach (var (letter, tile) in tiles)
            tile.CurrentSprite?.Color = highlighted.Contains(letter.ToString()) ? HighlightedColor : NormalColor;
    }

    private void Show(char letter, bool shown)
    {
        if (tiles.TryGetValue(letter, out var tile))
            tile.SceneObject.SetActive(shown);
    }

    private void LayoutTiles() => GetComponent<GridLayout>()?.Layout(includeInactive: false);
}

/// <summary>One letter of a <see cref="LetterChooser"/>.</summary>
public class LetterChooserTile : KorvaneLib.Button
{
    public char Character { get; set; }
}
