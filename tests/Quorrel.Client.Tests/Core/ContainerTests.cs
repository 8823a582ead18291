/*
 * Tests the dependency container from binding to disposal. A `BucketBuilder` collects bindings,
 * `Push` turns them into the root container behind the static `ActiveContainer`, and `StartMatch`
 * creates a shorter-lived container whose bindings take precedence until it is disposed. Services
 * are reached through bridges that resolve on demand, so several tests depend on when a service is
 * first read. The nested interfaces and classes supply the various kinds of injection point and
 * wiring mistake.
 */
using KorvaneLib.IOC.Exceptions;

namespace Quorrel.Client.Tests.Core;

public class ContainerTests
{
    public interface IDice : IService;

    public interface ICup : IService;

    public interface IPawn : IComponent;

    /// <summary>
    /// The attribute declares that a table depends on `IDice`. An implementation without an
    /// injection point for it is rejected, and so is a verified set of bindings that lacks `IDice`.
    /// </summary>
    [Service(typeof(IDice))]
    public interface ITable : IService;

    [Service(NullService = typeof(Silence))]
    public interface IMusic : IService;

    [GameFact]
    public void A_later_binding_replaces_an_earlier_one_only_when_it_is_not_unique()
    {
        var builder = new BucketBuilder().Add<IDice, Dice>().Add<ICup, Cup>();

        // The refused call must leave the builder usable with `Dice` still bound, since the next
        // line replaces that binding.
        var refusal = Assert.Throws<DuplicateServiceImplemenattion>(() => builder.Add<IDice, LoadedDice>());
        builder.Add<IDice, LoadedDice>(unique: false);

        Assert.Contains($"with type '{typeof(LoadedDice).FullName}'. Already using '{typeof(Dice).FullName}'", refusal.Message);
        // The replacement takes over the slot of the old binding, so it still comes before `Cup`.
        Assert.Equal([typeof(LoadedDice), typeof(Cup)], builder.Create().Select(binding => binding.Second));
    }

    [GameFact]
    public void Injection_is_lazy_unless_asked_and_components_are_always_new()
    {
        var created = Push(new BucketBuilder().Add<IDice, Dice>().Add<ICup, Cup>().Add<IPawn, Pawn>());

        var first = ActiveContainer.CreateInstance<Player>();
        var second = ActiveContainer.CreateInstance<Player>();

        // Must come before anything reads `Dice.Service`, which would create the dice as well.
        // Only the cup is injected eagerly, and both players share one.
        Assert.IsType<Cup>(Assert.Single(created));
        Assert.NotSame(first.Pawn, second.Pawn);
        // The bridge object itself is shared between players, not just the service behind it.
        Assert.Same(first.Dice, second.Dice);
        Assert.Same(first.Dice.Service, ActiveContainer.Get<IDice>());
        Assert.Equal(1, first.Injections);
    }

    [GameFact]
    public void Qualifiers_pick_among_the_bindings_of_one_interface_whatever_their_case()
    {
        // The two `IDice` bindings do not clash, although `Add` demands uniqueness by default,
        // because `RedDice` carries a qualifier. "RED" on the table's field has to match "red" on
        // the class.
        Push(new BucketBuilder().Add<IDice, Dice>().Add<IDice, RedDice>().Add<ITable, Table>());

        Assert.IsType<Dice>(ActiveContainer.Get<IDice>());
        Assert.IsType<RedDice>(((Table)ActiveContainer.Get<ITable>()).Dice.Service);
        Assert.IsType<Dice>(ActiveContainer.Get<IDice>(ServiceQualifierAttribute.Qualify("red", "red")));
    }

    [GameFact]
    public void A_feature_container_serves_while_it_lives_and_disposes_what_it_made()
    {
        Push(new BucketBuilder().Add<IDice, Dice>());
        // The bridge is taken from the root before the match exists and is first read during it.
        // It must therefore look up the service at the time of reading and return to the root's
        // `Dice` after the match is disposed.
        var bridge = ActiveContainer.Resolve<IDice>();
        var match = StartMatch();

        var served = Assert.IsType<LoadedDice>(bridge.Service);
        match.Dispose();

        Assert.True(served.IsDisposed);
        Assert.IsType<Dice>(bridge.Service);
    }

    [GameFact]
    public void A_bridge_kept_across_matches_always_holds_the_service_of_the_current_one()
    {
        Push(new BucketBuilder());
        // Made by hand and kept for all three rounds. Each match creates its own `LoadedDice`, so
        // a bridge that held on to its first result would fail in the second round.
        var kept = new OnDemandServiceBridge<IDice>();

        for (var round = 0; round < 3; round++)
        {
            using var match = StartMatch();
            Assert.Same(match.Resolve<IDice>().Service, kept.Service);
        }

        // The root has no bindings and each round disposed its match, so nothing is left to supply
        // the dice.
        Assert.Throws<NotInjected>(() => ActiveContainer.Resolve<IDice>());
    }

    [GameFact]
    public void Actions_wait_for_a_service_that_is_not_registered_and_then_run_in_order()
    {
        Push(new BucketBuilder());
        var order = new List<int>();

        ActiveContainer.WithService<IDice>(() => order.Add(1));
        // Binding the service is not enough to release the waiting actions; they run once `Get`
        // has created it. The third action finds it ready and runs without a further call.
        ActiveContainer.Inject<IDice, Dice>();
        ActiveContainer.WithService<IDice>(() => order.Add(2));
        Assert.Empty(order);
        ActiveContainer.Get<IDice>();
        ActiveContainer.WithService<IDice>(() => order.Add(3));

        Assert.Equal([1, 2, 3], order);
    }

    [GameFact]
    public void An_unbound_service_falls_back_on_its_null_service()
    {
        // Relies on no container being active when the test starts. The null service needs one
        // too, even if it is empty.
        Assert.Throws<NoActiveContainer>(() => ActiveContainer.Get<IMusic>());
        Push(new BucketBuilder());

        Assert.IsType<Silence>(ActiveContainer.Get<IMusic>());
    }

    [GameFact]
    public void Wiring_mistakes_are_named()
    {
        Push(new BucketBuilder().Add<ITable, BareTable>().Add<ICup, SelfishCup>().Add<IDice, Dice>());
        // Resolves the dice beforehand, because the later `Inject` is refused only for a service
        // that is already in use.
        ActiveContainer.Get<IDice>();

        Assert.Contains(typeof(IDice).FullName!, Assert.Throws<MissingInjectionPoints>(() => ActiveContainer.Get<ITable>()).Message);
        Assert.Throws<CircularDependency>(() => ActiveContainer.Get<ICup>());
        Assert.Throws<AlreadyResolved>(ActiveContainer.Inject<IDice, LoadedDice>);
        Assert.Throws<InjectionAlreadyAdded>(() => ActiveContainer.Push(ActiveContainer.Container));
        Assert.Throws<MissingDependency>(() => Injector.Create(new BucketBuilder().Add<ITable, Table>().Create(), verify: true));
    }

    /// <summary>
    /// Makes the bindings the active root and returns a live list: the container adds each service
    /// as it is created, so entries can appear long after this call.
    /// </summary>
    private static List<IService> Push(BucketBuilder builder)
    {
        var created = new List<IService>();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(builder.Create(), created.Add));
        return created;
    }

    /// <summary>
    /// The new container serves `ActiveContainer` without being pushed. The caller has to dispose
    /// it, or its dice would go on hiding those of the root.
    /// </summary>
    private static DisposableDependencyContainer StartMatch() =>
        DependencyContainer.Create<DisposableDependencyContainer>(new BucketBuilder().Add<IDice, LoadedDice>().Create());

    private sealed class Dice : IDice;

    [ServiceQualifier("red")]
    private sealed class RedDice : IDice;

    private sealed class Cup : ICup;

    private sealed class Pawn : IPawn;

    private sealed class Silence : IMusic;

    private sealed class BareTable : ITable;

    private sealed class LoadedDice : IDice, IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    private sealed class Table : ITable
    {
        [InjectionPoint, ServiceQualifier("RED")] public readonly ServiceBridge<IDice> Dice = null!;
    }

    /// <summary>
    /// The `method:` target puts the attribute on the primary constructor instead of the class.
    /// Reading `cup.Service` in the initializer asks for the cup while it is still being built,
    /// which closes the cycle.
    /// </summary>
    [method: InjectionPoint]
    private sealed class SelfishCup(ServiceBridge<ICup> cup) : ICup
    {
        public ICup Inner { get; } = cup.Service;
    }

    private abstract class Seat
    {
        /// <summary>
        /// Private in a base class on purpose: reflection on `Player` alone does not return such a
        /// field, so injection has to walk up the type hierarchy.
        /// </summary>
        [InjectionPoint] private readonly ServiceBridge<IDice> dice = null!;

        public ServiceBridge<IDice> Dice => dice;
    }

    private sealed class Player : Seat, IPostInjectionHook
    {
        /// <summary>
        /// Not lazy, so creating a player creates the cup at once, unlike the dice inherited from
        /// `Seat`.
        /// </summary>
        [InjectionPoint(IsLazy = false)] public readonly ServiceBridge<ICup> Cup = null!;

        [InjectionPoint] public IPawn Pawn { get; private set; } = null!;

        public int Injections { get; private set; }

        public void PostInjection() => Injections++;
    }
}
