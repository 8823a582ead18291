/*
 * Publishes a chosen mode on the signal bus and checks the title that RoomManager then puts on its
 * label, in English and Arabic.
 */
using Quorrel.Harness;
using Quorrel.Lobby;
using RoomManager = Quorrel.Lobby.RoomManager;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>The room list's title names the chosen mode's players as the mode's card does, in the form the language gives the count.</summary>
public sealed class RoomListTitleTests
{
    /// <summary>
    /// Arabic has a dual, so two players are one word without a digit, while four takes an Arabic
    /// digit and a plural.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "TWO", "2 Players")]
    [InlineData("en-GB", "FOUR", "4 Players")]
    [InlineData("ar-SA", "TWO", "لاعبان")]
    [InlineData("ar-SA", "FOUR", "٤ لاعبين")]
    public void A_chosen_mode_titles_its_rooms_with_its_count_of_players(string device, string mode, string title)
    {
        using var game = Game.Stage(new GameOptions { Locale = device }).StartServices();
        var host = new SceneObject("Title");
        var text = host.Add<CanvasText>();
        // The label starts on an unrelated key, so the expected title can only come from the
        // signal published below.
        var label = host.Add(new Quorrel.Assets.LocalizedLabel { IsKeyAbsolute = true, LocaleKey = "Generic.Back" });
        new SceneObject("Home").Add(new RoomManager { gameModeLabel = label, privateMatchCanvas = new SceneObject("PrivateMatch") });
        game.Step();

        ActiveContainer.Get<ISignalBus>().Publish(new SelectModeSignal { GameMode = mode });
        game.Forgive("The campaign system is not initialized");

        Assert.Equal(title, text.Text);
    }
}
