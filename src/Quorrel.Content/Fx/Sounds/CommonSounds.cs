/*
 * Turns shared sound keys and file names into recipes, drawing on the shapes in Foley, the loops
 * in Music and, for the two endgame names, GameSounds. Files holds functions, so a recipe is made
 * anew each time one is invoked; this matters because Note, Run and Noise add to the recipe they
 * are called on. The lookup by CommonShouterKeys returns null where it has no arm, so its callers
 * must allow for that. The other two overloads compute pitch from the enum's number, so
 * renumbering those enums changes what is heard.
 */
using Quorrel.Application.Shouter;
using Quorrel.Fx;
using static KorvaneLib.CommonShouterKeys;
using static Quorrel.Content.Fx.Foley;
using static Quorrel.Content.Fx.Timbre;

namespace Quorrel.Content.Fx;

/// <summary>
/// Files assigns its entries through the indexer, so a name written twice keeps the later function
/// without any error.
/// </summary>
internal static class CommonSounds
{
    /// <summary>
    /// How many clips a progress key yields. The key's last digit is the first step: a key ending
    /// in 3 takes steps 3 to 7, which Degree turns into pitches 67, 69, 72, 74 and 76. The sequence
    /// is lazy, so going through it twice makes the recipes twice.
    /// </summary>
    private const int ProgressSteps = 5;

    /// <summary>The sounds that are asked for by file name.</summary>
    public static IReadOnlyDictionary<string, Func<SoundRecipe>> Files { get; } = new Dictionary<string, Func<SoundRecipe>>
    {
        [AudioManager.INTRO_THEME] = () => Chime(72, 76, 79, 84).Run(Pad, [60, 67, 76], 0, 1.4f, gain: 0.25f),
        ["background"] = Music.Lobby,
        ["background-game"] = Music.Match,
        ["musicWheel"] = Music.Wheel,
        ["btn-click"] = () => Tap(76),
        ["coinsAdded"] = () => Coins(7),
        ["creditsAdded"] = () => Chime(84, 88, 91, 96),
        ["pointsAdded"] = () => Sparkle(4),
        ["missionParticlePoints"] = () => Coin(91),
        ["endgame-win"] = () => GameSounds.Of(DuroredShouterKeys.Victory),
        ["endgame-lose"] = () => GameSounds.Of(DuroredShouterKeys.Defeat),
        ["game-duel"] = () => Fanfare([57, 57], [57, 64, 69], hold: 0.6f).Note(Drop, 45, 0.4f, 0.26f, glide: -10),
        ["increaseBet"] = () => Hop(79, 0.1f),
        ["stopSlot"] = () => Knock(57),
        ["wheelSlots"] = () => Rattle(79, knocks: 20),
        ["winMiniSlots"] = () => Coins(12).Run(Marimba, [72, 76, 79, 84], 0.1f, 0.5f, gain: 1.5f),
        ["roulette-flipper-impact"] = () => Knock(86),
        ["final-countdown"] = () => Tap(88),
        ["pass-turn"] = () => Swish(0.25f, 2400, 600),
        ["Chicken01"] = () => Lament([67, 64], 60, step: 0.1f),
        ["launchTip"] = () => Coin(84),
    };

    /// <summary>Null for a key that a built-in bank serves from one of the <see cref="Files"/>.</summary>
    public static SoundRecipe? Of(CommonShouterKeys key) => key switch
    {
        BackgroundMusicEpic => Music.Epic(),
        Welcome => Chime(72, 79, 84),
        WelcomeGame => Fanfare([60, 67], [64, 67, 72], hold: 0.6f),
        ButtonClose => Tap(74, glide: -5),
        ButtonCloseAlt => Tap(69, glide: -5),
        RollUp => Swish(0.2f),
        RollDown => Swish(0.2f, 3000, 500),
        QuizSuccess => Chime(79, 84, 88),
        QuizFailure => Lament([60], 55, step: 0.14f),
        Swish05 => Swish(0.3f),
        Swish08 => Swish(0.5f, 300, 2200),
        SwishFX => Swish(0.35f, 800, 4200),
        XPoints => Sparkle(6),
        Bright01 => Chime(84, 91),
        Bright02 => Chime(88, 96),
        GiftLanding => Thud(),
        BoxShake01 => Rattle(55),
        BoxShake02 => Rattle(59),
        OpenEgg => Sparkle(5).Noise(3500, 1200, 0.07f, gain: 2),
        BoxJump01 => Hop(52, 0.25f),
        BoxJump02 => Hop(57, 0.25f),
        GoldenEnhancer => Sparkle(9).Run(Pad, [72, 79], 0, 0.9f, gain: 0.3f),
        FruitBounce01 => Hop(64),
        FruitBounce02 => Hop(69),
        CandyPopup => Hop(72).Note(Bell, 88, 0.4f, 0.12f),
        CoinsLoop => Coins(16, loopSeconds: 1.2f),
        _ => null,
    };

    /// <summary>A mallet, a bell and a string, each up two octaves of the scale.</summary>
    public static SoundRecipe Of(CommonSFXKeys key) =>
        new SoundRecipe(0.5f).Note(((int)key / 10) switch { 0 => Marimba, 1 => Bell, _ => Pluck }, Degree((int)key % 10, 60), 0.4f);

    /// <summary>A clip for each step, every one a note higher.</summary>
    public static IEnumerable<SoundRecipe> Of(ProgressSFXKeys key) =>
        Enumerable.Range((int)key % 10, ProgressSteps).Select(step => new SoundRecipe(0.5f).Note(Marimba, Degree(step, 60), 0.35f));
}
