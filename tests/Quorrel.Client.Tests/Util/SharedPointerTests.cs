/*
 * Checks data shared by counted holders, both plain handles and a scene component: it is destroyed
 * when the last holder lets go, or at once by ReleaseAll. Picture counts the calls of Destroy, so
 * that a second destruction would show.
 */
namespace Quorrel.Client.Tests.Util;

public class SharedPointerTests
{
    [GameFact]
    public void The_data_is_destroyed_once_when_its_last_holder_lets_go()
    {
        using var engine = new TestEngine();
        var pointer = new Picture();
        var handle = SharedPointerHandle<Picture>.MakeShareable(pointer);
        var holder = new SceneObject().Add(new SharedPointerComponent { PointerHandle = handle.MakeShareable() });

        // Releasing twice must give up only the handle's own hold; the component still keeps the
        // data alive.
        handle.Release().Release();
        Assert.Equal(0, pointer.Destructions);
        holder.SceneObject.DestroyNow();

        // After destruction the count reads -1, not 0, and the data can no longer be shared.
        Assert.Equal((1, -1), (pointer.Destructions, pointer.RefCount));
        Assert.Throws<AlreadyDisposedException>(() => SharedPointerHandle<Picture>.MakeShareable(pointer));
    }

    [Fact]
    public void Releasing_all_invalidates_the_other_handles()
    {
        var pointer = new Picture();
        var handle = SharedPointerHandle<Picture>.MakeShareable(pointer);

        handle.MakeShareable().ReleaseAll();
        Assert.False(handle.IsValid());
        // Releasing a handle that is already invalid must not destroy the data again.
        handle.Release();

        Assert.Equal(1, pointer.Destructions);
    }

    private sealed class Picture() : SharedPointer<byte[]>([1])
    {
        public int Destructions { get; private set; }

        public override long GetSize() => Data?.Length ?? 0;

        protected override void Destroy() => Destructions++;
    }
}
