/*
 * Looks up the colour set of a player zone or a team through TintableUtils, then paints each named
 * slot in TintableSlots with the variants that the slot asks for by name. Both public setters meet
 * in SetCorrectColor, which goes through the slots and leaves each one to TintSlot.
 */
namespace Quorrel.Fx;

/// <summary>Paints chosen slots of a skeleton in a player's or a team's colours. Their alpha is left alone.</summary>
public sealed class SkeletonTintableObject : Actor
{
    internal SkeletonRenderer? skeletonAnimation = null;
    internal CanvasSkeleton? skeletonGraphic = null;

    public bool IsForUI { get; init; }

    public List<TintableSlot> TintableSlots { get; init; } = [];

    public TintableType TintableType { get; init; }

    /// <summary>
    /// The renderer's skeleton comes first; the canvas one is used only when the renderer gives
    /// null.
    /// </summary>
    private Skeleton? Skeleton => skeletonAnimation?.Skeleton ?? skeletonGraphic?.Skeleton;

    public void SetPlayerColor(int zone, IEnumerable<PlayerTintColors> tintColors) =>
        SetCorrectColor(zone, TintableUtils.GetCorrectColorsForPlayer(zone, tintColors));

    public void SetTeamColor(int team, IEnumerable<TeamTintColors> tintColors) =>
        SetCorrectColor(team, TintableUtils.GetCorrectColorsForTeam(team, tintColors));

    public List<string> GetSlotNamesForEditor() => [.. Skeleton?.Data?.SlotNames ?? []];

    private void SetCorrectColor(int index, TintColors? colors)
    {
        foreach (var slot in TintableSlots.Where(slot => !string.IsNullOrEmpty(slot.SlotName)))
        {
            // Tested inside the loop, so a missing colour set is logged once, and only if there is
            // a named slot to paint.
            if (colors?.ColorVariants is not { } variants)
            {
                VevodizivLogger.Vevodiziv.Error("There is no color variants for index {0}", index);
                return;
            }

            TintSlot(slot, variants);
        }
    }

    private void TintSlot(TintableSlot tintable, List<ColorVariant> variants)
    {
        // A slot name that this skeleton lacks is skipped, and the remaining slots are still
        // painted.
        if (Skeleton?.FindSlot(tintable.SlotName) is not { } slot)
            return;
        Color? light = null;
        Color? dark = null;
        foreach (var (name, color, _) in variants)
        {
            if (name == tintable.LightColor)
                light = color;
            if (name == tintable.DarkColor)
                dark = color;
            // Stops at the first unrelated variant after both colours are found. Until then a
            // later variant of the same name replaces an earlier one, and if one name has no match
            // the whole list is read.
            if (name != tintable.LightColor && name != tintable.DarkColor && light.HasValue && dark.HasValue)
                break;
        }

        // A colour that was not found stays null here, so the slot keeps its present one.
        slot.Color = light?.WithAlpha(slot.Color.A) ?? slot.Color;
        slot.DarkColor = dark?.WithAlpha(slot.DarkColor.A) ?? slot.DarkColor;
    }
}
