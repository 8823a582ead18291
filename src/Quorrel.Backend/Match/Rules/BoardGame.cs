/*
 * Names the variants; GameSetup and Ruleset treat every value but Ludo as Vevodiziv.
 */
namespace Quorrel.Backend.Match;

public enum BoardGame
{
    Vevodiziv,
    Ludo,
}
