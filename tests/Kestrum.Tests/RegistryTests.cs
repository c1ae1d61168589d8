/*
 * Exercises CoreInitializer, which takes a facade type and candidate service types, starts the
 * services in order and publishes them on the facade's static properties. Tests build one through
 * Registry or RegistryWith, call Initialize with a callback and compare the outcome with the
 * journal. The nested services and handlers write to that journal, and each models one case, such
 * as a dependency, a throwing start or a slow answer. The journal is static because the registry
 * creates the services itself, so the constructor empties it for each test; xUnit runs the tests
 * of one class one after another, which keeps the sharing sound.
 */
using GameEngine;
using Kestrum.Initialization;

namespace Kestrum.Tests;

public sealed class RegistryTests
{
    static readonly List<string> journal = [];

    public RegistryTests() => journal.Clear();

    [Fact]
    public void Services_start_in_dependency_order_and_stop_in_reverse()
    {
        // ServiceB is listed before ServiceA, so the order seen below can come only from B's
        // RequiredServices attribute and not from the list.
        var registry = Registry(typeof(ServiceB), typeof(ServiceA));
        // Null means that the callback has not run. Assert.True and Assert.False both reject null,
        // so a lost callback fails the test too.
        bool? result = null;
        registry.Initialize(ok => result = ok);

        Assert.True(result);
        Assert.Equal(["start A", "start B"], journal);
        Assert.NotNull(Facade.A);
        Assert.Same(Facade.A, registry.GetService<IServiceA>());

        journal.Clear();
        var stopped = false;
        registry.Deinitialize(() => stopped = true);
        Assert.True(stopped);
        Assert.Equal(["stop B", "stop A"], journal);
        Assert.Null(Facade.A);
    }

    [Fact]
    public void A_missing_required_service_creates_nothing_and_reports_failure()
    {
        var errors = Errors(out var detach);
        // ServiceB requires IServiceA and no candidate provides it. The empty journal shows that
        // nothing was started before the lack was found.
        var registry = Registry(typeof(ServiceB));
        bool? result = null;
        registry.Initialize(ok => result = ok);
        detach();

        Assert.False(result);
        Assert.Empty(journal);
        Assert.Null(registry.GetService<ServiceB>());
        Assert.Contains(errors, error =>
            error.Contains("Missing required services:") && error.Contains(typeof(IServiceA).FullName!)
        );
    }

    [Fact]
    public void A_start_that_throws_counts_as_failure_and_the_result_is_always_reported()
    {
        bool? result = null;
        // ThrowingService has to wait for ServiceA, so "start A" is written before the exception.
        // Without the critical setting the failure is tolerated and the result is still true.
        var tolerant = Registry(typeof(ThrowingService), typeof(ServiceA));
        tolerant.Initialize(ok => result = ok);
        Assert.True(result);
        Assert.Equal(["start A"], journal);

        journal.Clear();
        result = null;
        // Here the same exception comes from a service marked to fail the whole start, so the
        // result turns false. IsInitializing must drop back as well, or the registry would look
        // busy for good.
        var strict = Registry(typeof(ThrowingCriticalService), typeof(ServiceA));
        strict.Initialize(ok => result = ok);
        Assert.False(result);
        Assert.False(strict.IsInitializing);

        result = null;
        // This service throws in its constructor, not in Initialize, and that fails the start even
        // without the critical setting.
        var unmade = Registry(typeof(UnmadeService), typeof(ServiceA));
        unmade.Initialize(ok => result = ok);
        Assert.False(result);
        Assert.False(unmade.IsInitializing);
    }

    [Theory]
    [InlineData("""{"s":{"former":"Kestrum.Tests.RegistryTests+ConfiguredService"}}""", true)]
    [InlineData("""{"s":{"current":"Kestrum.Tests.RegistryTests+ConfiguredService","former":"Nowhere.Else"}}""", true)]
    [InlineData("""{"s":{}}""", false)]
    [InlineData("""{"s":{"current":"Kestrum.Tests.RegistryTests+ForeignType"}}""", false)]
    [InlineData("""{"s":{"current":"Kestrum.Tests.RegistryTests+ServiceA"}}""", false)]
    public void A_type_named_under_the_former_key_is_still_found_and_only_an_implementation_counts(
        string config,
        bool found
    )
    {
        // The attribute's "s/current" is a path: property "current" inside object "s". The rows
        // show that the former key is used when the current one is absent, and that a dead former
        // name does no harm when the current one resolves. ServiceA is a service but not an
        // IConfiguredService, so it resolves to null, just like ForeignType.
        var initializer = new TypeConfigurableCoreServiceInitializer<ICoreService>(
            typeof(IConfiguredService),
            new Kestrum.Config.Config(Serialization.Json.Json.GetPropertyTreeFromJson(config)!)
        );
        Assert.Equal(found ? typeof(ConfiguredService) : null, initializer.ResolveServiceType());
    }

    [Fact]
    public void An_asynchronous_service_holds_the_next_until_it_answers()
    {
        // Again the dependent service is listed first, so its attribute alone makes it wait.
        var registry = Registry(typeof(ServiceAfterSlow), typeof(SlowService));
        bool? result = null;
        registry.Initialize(ok => result = ok);
        Assert.Null(result);
        Assert.Equal(["start slow"], journal);

        // Finish is the callback that SlowService was handed. Calling it runs the rest of the
        // start before it returns, so the result can be checked on the next line.
        SlowService.Finish!(true);
        Assert.True(result);
        Assert.Equal(["start slow", "start after slow"], journal);
    }

    /// <summary>The handler's name can arrive in a downloaded patch: only a concrete handler of the application is made.</summary>
    [Theory]
    [InlineData("Kestrum.Tests.RegistryTests+RecordingHandler", "handler made")]
    [InlineData("Kestrum.Tests.Handlers.Recording", "handler made")]
    [InlineData("Kestrum.Tests.RegistryTests+ForeignType", "refused")]
    [InlineData("Kestrum.Tests.RegistryTests+AbstractHandler", "refused")]
    [InlineData("Kestrum.Initialization.IRemoteConfigHandler", "refused")]
    [InlineData("Kestrum.Tests.RegistryTests+ForeignType, Kestrum.Tests", "refused")]
    [InlineData("System.Text.StringBuilder, System.Runtime", "refused")]
    [InlineData("Nowhere.Handler", "refused")]
    [InlineData("", "none")]
    public void Only_a_handler_of_the_application_is_created_from_the_configured_name(string name, string outcome)
    {
        var errors = Errors(out var detach);
        // With three dollar signs only triple braces are filled in, so the JSON's own braces stay
        // as text.
        var registry = RegistryWith(
            typeof(HandlerFacade),
            $$$"""{"servicesFacade":{"remoteConfigHandlerTypeName":"{{{name}}}"}}""",
            typeof(ServiceA)
        );
        bool? result = null;
        registry.Initialize(ok => result = ok);
        detach();

        // A refused name is logged as an error but does not fail the start, so this holds for
        // every row.
        Assert.True(result);
        Assert.Equal(["start A"], journal.Where(line => line.StartsWith("start")));
        Assert.DoesNotContain("foreign constructed", journal);
        // The second row names no existing type; it reaches RecordingHandler through its
        // FormerlyKnownAs attribute. Names with an assembly part are refused, even when they point
        // into this assembly.
        Assert.Equal(outcome == "handler made", HandlerFacade.RemoteConfigHandler is RecordingHandler);
        Assert.Equal(outcome == "handler made", journal.Contains("handler initialized"));
        // The empty name of the "none" row gives neither a handler nor an error.
        Assert.Equal(outcome == "refused", errors.Any(error => error.Contains("names no remote config handler")));
        registry.Deinitialize(null);
        Assert.Null(HandlerFacade.RemoteConfigHandler);
    }

    /// <summary>
    /// The empty configuration names no service type and no handler, so only the candidates and
    /// their attributes decide what happens.
    /// </summary>
    static CoreInitializer<
        ICoreService,
        TypeConfigurableCoreServiceInitializer<ICoreService>,
        ServiceTypeKeyAttribute
    > Registry(params Type[] candidates) => RegistryWith(typeof(Facade), "{}", candidates);

    static CoreInitializer<
        ICoreService,
        TypeConfigurableCoreServiceInitializer<ICoreService>,
        ServiceTypeKeyAttribute
    > RegistryWith(Type facade, string config, params Type[] candidates) =>
        new(facade, candidates)
        {
            ConfigSource = () => new Kestrum.Config.Config(Serialization.Json.Json.GetPropertyTreeFromJson(config)!),
            IsConfigFileUnchanged = () => true,
        };

    /// <summary>
    /// Collects the messages of error entries from the static log until detach is called. The list
    /// goes on filling after it is returned, so callers attach before Initialize and read it
    /// afterwards.
    /// </summary>
    static List<string> Errors(out Action detach)
    {
        var errors = new List<string>();
        // The delegate is kept in a local so that detach removes the very one that was added.
        Action<LogEntry> record = entry =>
        {
            if (entry.Kind == LogKind.Error)
                errors.Add(entry.Message);
        };
        GameEngine.Log.Written += record;
        detach = () => GameEngine.Log.Written -= record;
        return errors;
    }

    /// <summary>
    /// Nothing here assigns these properties and their setters are private, so the registry has to
    /// fill and clear them by reflection.
    /// </summary>
    static class Facade
    {
        public static Kestrum.Config.Config? Config { get; private set; }
        public static IServiceA? A { get; private set; }
    }

    /// <summary>
    /// Adds a handler property to what Facade offers, for the tests that name a handler in the
    /// configuration.
    /// </summary>
    static class HandlerFacade
    {
        public static Kestrum.Config.Config? Config { get; private set; }
        public static IServiceA? A { get; private set; }
        public static IRemoteConfigHandler? RemoteConfigHandler { get; private set; }
    }

    [FormerlyKnownAs("Kestrum.Tests.Handlers.Recording")]
    public sealed class RecordingHandler : IRemoteConfigHandler
    {
        public bool IsAwaitable => false;

        /// <summary>
        /// Never calls remoteConfigArrived; with IsAwaitable false the start completes all the
        /// same.
        /// </summary>
        public void Initialize(Action? remoteConfigArrived) => journal.Add("handler initialized");

        public void Deinitialize(Action done) => done();
    }

    /// <summary>
    /// Implements the interface but cannot be instantiated, so naming it must end in a refusal and
    /// not in an exception from the start.
    /// </summary>
    public abstract class AbstractHandler : IRemoteConfigHandler
    {
        public bool IsAwaitable => false;

        public void Initialize(Action? remoteConfigArrived) { }

        public void Deinitialize(Action done) => done();
    }

    /// <summary>Anything a patch might name that is no handler: being made at all would run its constructor.</summary>
    public sealed class ForeignType
    {
        public ForeignType() => journal.Add("foreign constructed");
    }

    /// <summary>
    /// ServiceB declares its need through this interface, and the error for a missing service gives
    /// the interface's full name.
    /// </summary>
    [ServiceIdentifyingType]
    public interface IServiceA : ICoreService;

    public sealed class ServiceA : CoreService, IServiceA
    {
        protected override void Initialize() => journal.Add("start A");

        protected override void Deinitialize() => journal.Add("stop A");
    }

    [RequiredServices(typeof(IServiceA))]
    public sealed class ServiceB : CoreService
    {
        protected override void Initialize() => journal.Add("start B");

        protected override void Deinitialize() => journal.Add("stop B");
    }

    [ServiceTypeKey("s/current", FormerTypeKey = "s/former")]
    public interface IConfiguredService : ICoreService;

    public sealed class ConfiguredService : CoreService, IConfiguredService
    {
        protected override void Initialize() { }

        protected override void Deinitialize() { }
    }

    public sealed class UnmadeService : CoreService
    {
        public UnmadeService() => throw new InvalidOperationException("cannot be made");

        protected override void Initialize() { }

        protected override void Deinitialize() { }
    }

    [InitializeAfterServices(typeof(IServiceA))]
    public sealed class ThrowingService : CoreService
    {
        protected override void Initialize() => throw new InvalidOperationException("broken");

        protected override void Deinitialize() { }
    }

    [InitializeAfterServices(typeof(IServiceA))]
    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    public sealed class ThrowingCriticalService : CoreService
    {
        protected override void Initialize() => throw new InvalidOperationException("broken");

        protected override void Deinitialize() { }
    }

    public sealed class SlowService : AsyncCoreService
    {
        /// <summary>
        /// Static because the test never holds the instance. It is set only once Initialize has
        /// run, so it must be read after the registry has started.
        /// </summary>
        public static Action<bool>? Finish;

        protected override void Initialize(Action<bool> result)
        {
            journal.Add("start slow");
            Finish = result;
        }

        protected override void Deinitialize(Action done) => done();
    }

    [InitializeAfterServices(typeof(SlowService))]
    public sealed class ServiceAfterSlow : CoreService
    {
        protected override void Initialize() => journal.Add("start after slow");

        protected override void Deinitialize() { }
    }
}
