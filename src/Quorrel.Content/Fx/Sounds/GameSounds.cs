/*
 * Chooses a recipe for each game event, either by giving pitches to a Foley shape or by layering
 * notes and noise directly. The recipe is new at each call, so a caller may add to it.
 */
using Quorrel.Application.Shouter;
using static Quorrel.Application.Shouter.DuroredShouterKeys;
using static Quorrel.Content.Fx.Foley;
using static Quorrel.Content.Fx.Timbre;

namespace Quorrel.Content.Fx;

internal static class GameSounds
{
    /// <summary>
    /// A key without an arm throws here, where the CommonSounds lookup returns null, so a new key
    /// needs its arm before it is asked for. TimeRunning sets two knocks half a second apart in a
    /// one-second loop, which keeps the beat even across the seam.
    /// </summary>
    public static SoundRecipe Of(DuroredShouterKeys key) => key switch
    {
        LobbyTap01 => Tap(76),
        LobbyTap02 => Tap(72, glide: -3),
        GameTap01 => Tap(79),
        GameTap02 => Tap(84),
        PetLevelUp => Sparkle(7).Note(Pluck, 72, 0.3f, glide: 12),
        PlayerLevelUp => Fanfare([60, 64, 67, 72], [72, 76, 79], step: 0.1f),
        TimeRunning => new SoundRecipe(0.5f, loopSeconds: 1).Run(Wood, [84, 79], 0.5f, 0.12f),
        Victory => Fanfare([67, 67, 67, 72, 67, 72], [64, 72, 76, 79], hold: 1.4f),
        Defeat => Lament([67, 64, 62], 60),
        CoinParticle => Coin(),
        PetSpawn => Sparkle(4).Noise(400, 1800, 0.2f, gain: 0.8f, swell: 0.2f),
        PawnPortalIn => Swish(0.4f, 2800, 400).Note(Drop, 91, 0.4f, glide: -24),
        PawnPortalOut => Swish(0.35f, 400, 2800).Note(Pad, 67, 0.3f, gain: 0.6f, glide: 24).Note(Bell, 91, 0.3f, 0.27f),
        TurnStart => new SoundRecipe(0.55f).Run(Marimba, [79, 84], 0.11f, 0.5f),
        DiceRoll => Dice(),
        Thunderbolt => new SoundRecipe(0.8f)
            .Noise(4500, 700, 0.25f).Noise(320, 60, 1, 0.05f, 1.3f, swell: 0.08f).Note(Pluck, 96, 0.15f, gain: 0.4f, glide: -40),
        PawnDeath => Thud(55).Note(Pluck, 76, 0.45f, gain: 0.7f, glide: -24),
        PawnMovement01 => Knock(72),
        PawnMovement02 => Knock(76),
        PawnLongMovement => Swish(0.5f).Note(Pad, 67, 0.45f, gain: 0.3f, glide: 12),
        PawnCelebration => new SoundRecipe(0.6f).Run(Marimba, [72, 76, 79, 84, 79, 84], 0.08f, 0.4f),
        EnemyCelebration => new SoundRecipe(0.45f).Run(Marimba, [67, 64, 69, 67, 64], 0.1f, 0.3f),
        PawnGoal => Fanfare([72, 76], [76, 79, 84], step: 0.09f, hold: 0.6f),
        EnemyGoal => new SoundRecipe(0.45f).Run(Marimba, [62, 65, 69], 0.1f, 0.5f),
        PawnJump => Hop(67),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>Bounces that come ever quicker and fainter.</summary>
    private static SoundRecipe Dice() => new SoundRecipe(0.6f).Repeat(9, (dice, i) =>
    {
        // Each gap is 0.78 of the one before: the bounces fall at 0, 0.136 and 0.243 seconds, and
        // the ninth at about 0.535 with a gain of 0.33. However many there are, they stay within
        // 0.62 seconds.
        var (at, gain) = (0.62f * (1 - MathF.Pow(0.78f, i)), MathF.Pow(0.87f, i));
        // The remainder scatters the pitches without a random source: 78, 83, 81, 79, 84, 82, 80,
        // then round again.
        dice.Note(Wood, 78 + i * 5 % 7, 0.05f, at, gain).Noise(3000, 1800, 0.025f, at, gain * 0.7f);
    });
}
