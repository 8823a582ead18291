/*
 * Fixes each mode's and modifier's number explicitly, so reordering the members changes no value.
 */
namespace Quorrel.Lobby;

public enum PrivateMatchMode
{
    Classic = 0,
    Quick = 1,
    Master = 2,
}

public enum PrivateMatchModifier
{
    Pairs = 0,
    Turbo = 1,
    Vip = 2,
}
