namespace Quorrel.LegacyUI;

/// <summary>Closes a dialog's sheet up around a part it no longer shows, or opens it again, so that no empty band stands in its place.</summary>
public static class SheetCloseUp
{
    /// <summary>
    /// The part is a child of the sheet. The sheet loses <paramref name="band"/> of its height at the part's place: what stands above it comes down by half of that and what
    /// stands below goes up by as much. A negative band opens the sheet again.
    /// </summary>
    public static void Apply(SceneObject? sheet, SceneObject? part, float band)
    {
        if (sheet?.GetComponent<ToolkitSlicedSprite>() is not { } face || part is null || band == 0)
            return;
        var at = part.Transform.LocalPosition.Y;
        face.Dimensions -= new Vector2(0, band);
        foreach (var child in sheet.Transform.Children)
        {
            if (child == part.Transform)
                continue;
            var step = HeightOf(sheet, child) > at ? -band / 2 : band / 2;
            child.LocalPosition += new Vector3(0, step, 0);
        }
    }

    // Where a child stands on the sheet: by what it draws, since a row of buttons may hang below a holder at the sheet's middle.
    private static float HeightOf(SceneObject sheet, Transform child)
    {
        var drawn = child.GetMaxBounds();
        return drawn.Size == Vector3.Zero ? child.LocalPosition.Y : sheet.Transform.InverseTransformPoint(drawn.Center).Y;
    }
}
