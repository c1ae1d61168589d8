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
        var registry = Registry(typeof(ServiceB), typeof(ServiceA));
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
        var tolerant = Registry(typeof(ThrowingService), typeof(ServiceA));
        tolerant.Initialize(ok => result = ok);
        Assert.True(result);
        Assert.Equal(["start A"], journal);

        journal.Clear();
        result = null;
        var strict = Registry(typeof(ThrowingCriticalService), typeof(ServiceA));
        strict.Initialize(ok => result = ok);
        Assert.False(result);
        Assert.False(strict.IsInitializing);

        result = null;
        var unmade = Registry(typeof(UnmadeService), typeof(ServiceA));
        unmade.Initialize(ok => result = ok);
        Assert.False(result);
        Assert.False(unmade.IsInitializing);
    }

    [Theory]
    [InlineData("""{"s":{"former":"Kestrum.Tests.RegistryTests+ConfiguredService"}}""", true)]
    [InlineData("""{"s":{"current":"Kestrum.Tests.RegistryTests+ConfiguredService","former":"Nowhere.Else"}}""", true)]
    [InlineData("""{"s":{}}""", false)]
    public void A_type_named_under_the_former_key_is_still_found(string config, bool found)
    {
        var initializer = new TypeConfigurableCoreServiceInitializer<ICoreService>(
            typeof(IConfiguredService),
            new Kestrum.Config.Config(Serialization.Json.Json.GetPropertyTreeFromJson(config)!)
        );
        Assert.Equal(found ? typeof(ConfiguredService) : null, initializer.ResolveServiceType());
    }

    [Fact]
    public void An_asynchronous_service_holds_the_next_until_it_answers()
    {
        var registry = Registry(typeof(ServiceAfterSlow), typeof(SlowService));
        bool? result = null;
        registry.Initialize(ok => result = ok);
        Assert.Null(result);
        Assert.Equal(["start slow"], journal);

        SlowService.Finish!(true);
        Assert.True(result);
        Assert.Equal(["start slow", "start after slow"], journal);
    }

    static CoreInitializer<
        ICoreService,
        TypeConfigurableCoreServiceInitializer<ICoreService>,
        ServiceTypeKeyAttribute
    > Registry(params Type[] candidates) =>
        new(typeof(Facade), candidates)
        {
            ConfigSource = () => new Kestrum.Config.Config(),
            IsConfigFileUnchanged = () => true,
        };

    static List<string> Errors(out Action detach)
    {
        var errors = new List<string>();
        Action<LogEntry> record = entry =>
        {
            if (entry.Kind == LogKind.Error)
                errors.Add(entry.Message);
        };
        GameEngine.Log.Written += record;
        detach = () => GameEngine.Log.Written -= record;
        return errors;
    }

    static class Facade
    {
        public static Kestrum.Config.Config? Config { get; private set; }
        public static IServiceA? A { get; private set; }
    }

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
