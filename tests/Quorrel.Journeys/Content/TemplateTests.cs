namespace Quorrel.Journeys;

public class TemplateTests
{
    /// <summary>A template that names a sprite, a text key or another template that is not there fails here, not in front of a player.</summary>
    [GameFact]
    public void Every_registered_template_builds_and_lives_a_frame_without_missing_content()
    {
        using var game = Game.Stage();

        // The game's services, as the launch binds them, for the templates that reach for one as they start.
        new Quorrel.Launch.QuorrelSubsystemLoader().Load();
        KorvaneLib.IOC.Container.ActiveContainer.Get<Quorrel.Data.IProjectSettingsManager>().InitializeSettings();

        // And the server's settings as the device keeps them, which the older chat panel reads as it starts.
        KorvaneLib.IOC.Container.ActiveContainer.Get<Quorrel.Data.IServerSettingsManager>();
        var built = 0;
        foreach (var path in PackagedResources.Paths.Order(StringComparer.Ordinal).ToList())
        {
            if (PackagedResources.Load(path, typeof(EngineObject)) is not Template template)
                continue;
            var copy = template.Instantiate();
            game.Step(2);
            copy.DestroyNow();
            built++;
        }

        // A widget that asks the server as it starts finds no server's addresses on this stage, and says so as it should.
        game.Forgive("is not defined in the Global Properties");

        // The older chat panel finds none of the server's quick messages and stickers here either, and says so as it should.
        game.Forgive("configured in the Global Properties");

        // The older store knocks its decision point as it opens, and no campaign system runs on this stage.
        game.Forgive("The campaign system is not initialized");

        // The older options menu lays its tiles out from the server's menu rows, which this stage has none of, and says so as it should.
        game.Forgive("No se han encontrado las propiedades en el admin para");
        Assert.True(built > 20, $"Only {built} templates are registered.");
    }
}
