using Quorrel.UI;

namespace Quorrel.Harness;

public sealed partial class Game
{
    /// <summary>Gives a stage what views and scenes stand on: the root container, the game controller and the game client.</summary>
    public Game StartServices()
    {
        if (AppLauncher.Loader is null)
        {
            var started = false;
            AppLauncher.Launch(() => started = true);
            RunUntil(() => started);

            var persistent = new SceneObject("Controllers");
            persistent.Add<GameController>().GlobalServicesStarted = true;
            persistent.Add<GameClient>();
            Step();
        }

        return this;
    }

    /// <summary>Opens a view through the view service, and waits for its intro to end.</summary>
    public T Open<T>(params (string Key, object? Value)[] parameters) where T : IUIView
    {
        StartServices();
        var views = ActiveContainer.Get<IUIViewService>();
        var request = views.CreateViewRequest<T>();
        foreach (var (key, value) in parameters)
        {
            request.AddViewParameter(key, value);
        }

        Await(request.Execute(views));
        return (T)request.View!;
    }
}
