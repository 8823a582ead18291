/*
 * Selects which of the player's two switches governs a sound.
 */
namespace Quorrel.Fx;

public enum SoundClass
{
    Sfx,
    Music,
}
