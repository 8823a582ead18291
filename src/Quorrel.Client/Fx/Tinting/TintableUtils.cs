/*
 * Picks the first colour set with the given zone or team; null means none matched, which
 * SkeletonTintableObject handles when painting.
 */
namespace Quorrel.Fx;

public static class TintableUtils
{
    public static PlayerTintColors? GetCorrectColorsForPlayer(int zone, IEnumerable<PlayerTintColors> tintColors) =>
        tintColors.FirstOrDefault(colors => colors.PlayerZone == zone);

    public static TeamTintColors? GetCorrectColorsForTeam(int team, IEnumerable<TeamTintColors> tintColors) =>
        tintColors.FirstOrDefault(colors => colors.TeamIndex == team);
}
