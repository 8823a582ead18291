/*
 * Sets up an engine, the kit's content and a container with update and command services, then
 * shows one widget on a screen and feeds it pointer input. Tests call Show first, then Tap or
 * Drag, which settle the input themselves.
 */
using Quorrel.Content;

namespace Quorrel.Client.Tests.UI;

/// <summary>A kit screen with the few services that widgets need.</summary>
internal sealed class CanvasStage : IDisposable
{
    public CanvasStage()
    {
        new KitContent().Register();
        var services = new BucketBuilder().Add<IUpdateService, UpdateService>().Add<ICommandService, CommandService>();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(services.Create()));
    }

    public TestEngine Engine { get; } = new();

    public T Show<T>(Func<Component> build) where T : class
    {
        var screen = new Template("Screen", () => Kit.Screen("Screen", build())).Instantiate();
        Engine.Step();
        return screen.GetComponentInChildren<T>()!;
    }

    public void Settle()
    {
        // At least one frame runs even when no input is pending.
        do
            Engine.Step();
        while (InputFeed.HasPending);
    }

    public void Tap(Component target, PointerButton button = PointerButton.Left)
    {
        InputFeed.MovePointer(target.Rect().WorldRect.Center);
        InputFeed.PressPointer(button);
        InputFeed.ReleasePointer(button);
        Settle();
    }

    public void Drag(Vector2 by, int frames = 5)
    {
        InputFeed.MovePointer(Display.Size / 2);
        InputFeed.PressPointer();
        // The press is settled at the centre before the pointer moves, so the drag has a fixed
        // start.
        Settle();
        for (var frame = 1; frame <= frames; frame++)
        {
            // Each position is worked out from the centre, so the last frame lands on the full
            // distance: 100 in 5 frames goes 20, 40, up to 100.
            InputFeed.MovePointer(Display.Size / 2 + by * frame / frames);
            Settle();
        }

        InputFeed.ReleasePointer();
        Settle();
    }

    public void Dispose() => Engine.Dispose();
}
