/*
 * Builds one line of text from the selected game mode and the private match's mode and modifiers.
 * PostInjection runs once the injected services are there, reads both and writes the label;
 * nothing here refreshes it later, so the match data must be in the holder by then. The static
 * helpers turn server words into locale keys.
 */
namespace Quorrel.Lobby;

/// <summary>Names the private match's mode and modifiers, "Classic Pairs Turbo".</summary>
public sealed class ModifiersTextWidget : Actor, IPostInjectionHook
{
    public const string BATTLE_TYPE = "PrivateRooms.BattleType";
    public const string BATTLE_CONFIG = "PrivateRooms.BattleConfig";

    /// <summary>
    /// A key prefix, completed by the game mode's name in lower case.
    /// </summary>
    public const string GAME_NAME = "Rooms.Name.";

    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> holder = null!;
    [InjectionPoint] private readonly ServiceBridge<Quorrel.Match.IGameModeLoader> gameModeLoader = null!;

    internal CanvasText? text;

    /// <summary>
    /// Gives server words the casing that the locale keys use: "pairs" becomes "Pairs", "a" becomes
    /// "A", and null and "" come back as they are.
    /// </summary>
    public static string? FirstCharToUpper(string? str) => str switch
    {
        null => null,
        { Length: < 2 } => str.ToUpperInvariant(),
        _ => char.ToUpperInvariant(str[0]) + str[1..],
    };

    public static string BuildModeAndModifiersText(IPrivateMatchModel? model)
    {
        if (model is null)
        {
            return "";
        }

        // A Special of "classic" looks up "PrivateRooms.BattleTypeClassic"; each modifier is
        // appended the same way under its own prefix. Every word brings a trailing space, which
        // the caller trims.
        var text = Locales.Get(BATTLE_TYPE + FirstCharToUpper(model.Special)) + " ";
        foreach (var modifier in model.Modifiers ?? [])
        {
            text += FirstCharToUpper(Locales.Get(BATTLE_CONFIG + FirstCharToUpper(modifier))) + " ";
        }

        return text;
    }

    /// <summary>The waiting room opens in the match's room, whose join has told which game it is: it comes first.</summary>
    public void PostInjection()
    {
        if (text != null)
        {
            var game = Locales.Get(GAME_NAME + gameModeLoader.Service.SelectedGameMode.ToString().ToLowerInvariant());
            text.Text = $"{game} · {BuildModeAndModifiersText(holder.Service.PrivateMatchModel)}".Trim();
        }
    }
}
