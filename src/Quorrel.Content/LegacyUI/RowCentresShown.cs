namespace Quorrel.Content;

/// <summary>
/// Keeps a row of an older screen's pieces, laid out for all of them, centred on its middle whichever of them show: where one is
/// hidden, as the invitation by a network a guest has not joined, the rest close up round the middle instead of standing beside its
/// empty place. Each piece is given with its width.
/// </summary>
internal sealed class RowCentresShown(params (Transform Piece, float Width)[] pieces) : SceneBehaviour
{
    private readonly float[] places = [.. pieces.Select(each => each.Piece.LocalPosition.X)];
    private float shift;

    protected override void EveryLateFrame()
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var index = 0; index < pieces.Length; index++)
        {
            // An older piece hides by going inactive or, as a campaign pack's unused gift, by shrinking to nothing.
            if (pieces[index].Piece is not { SceneObject.ActiveSelf: true, LocalScale.X: not 0 })
                continue;
            left = Math.Min(left, places[index] - pieces[index].Width / 2);
            right = Math.Max(right, places[index] + pieces[index].Width / 2);
        }

        var wanted = left > right ? 0 : -(left + right) / 2;
        if (Math.Abs(wanted - shift) < 0.5f)
            return;
        shift = wanted;
        for (var index = 0; index < pieces.Length; index++)
            pieces[index].Piece.LocalPosition = pieces[index].Piece.LocalPosition with { X = places[index] + shift };
    }
}
