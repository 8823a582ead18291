using Quorrel.Harness;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support;

public class TermsOfServiceTests
{
    [GameTheory]
    [InlineData("en-GB", "System.Buttons.Accept", "Accept")]
    [InlineData("fr-FR", "System.Buttons.Accept", "Accept")]
    [InlineData("es-ES", "SYSTEM.TOS.TITLE", "Importante")]
    [InlineData("en-GB", "System.Errors.NotEnoughDiskSpace", "Not enough disk space, the game needs at least 150 MB")]
    [InlineData("en-GB", "no.such.key", "no.such.key")]
    public void The_built_in_texts_answer_before_any_text_table_in_the_players_language(string culture, string key, string expected)
    {
        using var game = Game.Stage(new GameOptions { Locale = culture });

        Assert.StartsWith(expected, LocalizationHelper.GetLocale(key, 150));
    }
}
