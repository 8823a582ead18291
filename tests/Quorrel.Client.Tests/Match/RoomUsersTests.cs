/*
 * Feeds user-enter events through the SmartFox transport and compares the signals published with
 * the users the game service holds, so that neither may count a repeated user twice.
 */
using System.Collections;
using KorvaneLib.Services.SmartFoxService;
using Korvane.SDK.GameFramework.Signals;
using Quorrel.Harness;
using Quorrel.Match;

namespace Quorrel.Client.Tests.Match;

public sealed class RoomUsersTests : IDisposable
{
    private readonly Game game = Game.Stage();

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_user_who_enters_again_is_held_once_and_announced_once()
    {
        new QuorrelSubsystemLoader().Load();
        var transport = (BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>();
        var service = (BaseGameService)ActiveContainer.Get<IGameService>();
        var entered = new List<int>();
        ActiveContainer.Get<ISignalBus>().Subscribe<UserEnterSignal>(signal => entered.Add(signal.Id));
        void Enter(ServerUser user) => transport.AddServerCommand(ServerCommandFactory.Create(ServerEventType.UserEnterRoom,
            new ServerEvent(ServerEventType.UserEnterRoom, new Hashtable { ["user"] = user })));

        // User 7 enters as two separate ServerUser objects, so the repeat has to be recognised by
        // value, not by reference. User 8 shows that a new user still gets through afterwards.
        Enter(new ServerUser(7, "Ines"));
        Enter(new ServerUser(7, "Ines"));
        Enter(new ServerUser(8, "Noor"));
        game.Step(3);

        Assert.Equal([7, 8], entered);
        Assert.Equal([7, 8], service.Users.Select(user => user.Id));
    }
}
