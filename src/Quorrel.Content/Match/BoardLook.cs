using Quorrel.Fx;
using Quorrel.Match;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Content.Match;

/// <summary>The sizes of one game's board: its cells, and so its goals, arms and homes.</summary>
/// <param name="Cell">Across an arm, then along it.</param>
/// <param name="ArmCells">Cells along one arm, from the goal to the edge.</param>
internal sealed record BoardLook(GameMode Mode, Vector2 Cell, int ArmCells, float PawnScale)
{
    public static BoardLook Ludo { get; } = new(GameMode.Ludo, new Vector2(68, 68), 6, 0.74f);

    public static BoardLook Vevodiziv { get; } = new(GameMode.Vevodiziv, new Vector2(66, 50), 8, 0.62f);

    /// <summary>The board is drawn at a hundred world units to the unit that its pieces' reach is given in.</summary>
    public const float WorldUnit = 100;

    /// <summary>From the centre to the start of an arm: the arms, three cells wide, meet there.</summary>
    public float GoalHeight => 1.5f * Cell.X;

    public float ArmLength => ArmCells * Cell.Y;

    public float HalfBoard => GoalHeight + ArmLength;

    public float Radius => Math.Min(Cell.X, Cell.Y) * 0.2f;

    public static BoardLook Of(GameMode mode) => mode == GameMode.Ludo ? Ludo : Vevodiziv;

    public static PlayersColorsDefinition PlayerColors { get; } = new()
    {
        TintColors = [.. Enumerable.Range(0, 4).Select(zone => new PlayerTintColors
        {
            PlayerZone = zone,
            ColorVariants = [new("Face", Tone.Zone(zone).Face), new("Edge", Tone.Zone(zone).Edge), new("Light", Tone.Zone(zone).Light), new("BoardMessageName", Tone.Zone(zone).Light), new("NicknameColor", Tone.Zone(zone).Light)],
        })],
    };

    public static BoardColorsDefinition BoardColors { get; } = new()
    {
        NumberOfColors = 3,
        TintColors =
        [
            new("Face", Palette.Cream),
            new("FaceAlternative", Color.FromRgb(0xFBEDD2), IsAlternative: true),
            new("Edge", Color.FromRgb(0xD9BE8A)),
        ],
    };
}
