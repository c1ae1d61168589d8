/*
 * Runs the start-up from finding services to reporting the result. InitializeServices gathers the
 * candidates, wraps each in an initializer, has Order sort and check them, creates the instances
 * and hands over to StartNext. StartNext starts one service at a time and moves on only when that
 * service has answered, at once or later. OnServiceResult decides whether a failure ends the
 * start-up, and Finish publishes the outcome. The position is shared through
 * currentlyInitializedServiceIndex, which is valid only while IsInitializing is true.
 */
using System.Reflection;
using System.Text;
using Kestrum.Utility;

namespace Kestrum.Initialization;

public sealed partial class CoreInitializer<
    TCoreServiceInterface,
    TTypeConfigurableCoreServiceInitializer,
    TTypeConfigurationAttribute
>
{
    void InitializeServices()
    {
        Exceptions.Initialize(Config?.GetPropertyTree("diagnostics"));
        var candidates = (candidateTypes ?? ReflectionUtility.GetAllTypes())
            .Where(type =>
                typeof(TCoreServiceInterface).IsAssignableFrom(type) && type != typeof(TCoreServiceInterface)
            )
            .ToList();
        // Interfaces carrying the configuration attribute get an initializer that receives Config
        // and settles which class serves them. It must be initialized here, because its
        // ServiceType is read further down.
        var configurable = candidates
            .Where(type => type.IsInterface && type.IsDefined(typeof(TTypeConfigurationAttribute), inherit: false))
            .Select(type =>
            {
                var initializer = (TTypeConfigurableCoreServiceInitializer)
                    Activator.CreateInstance(typeof(TTypeConfigurableCoreServiceInitializer), type, Config)!;
                initializer.Initialize();
                return initializer;
            })
            .ToList();
        // A concrete class gets its own initializer only if no configurable interface covers it.
        // An implementation that its interface did not choose is therefore left out, even when the
        // interface ended up with no ServiceType at all.
        coreServiceInitializers =
        [
            .. candidates
                .Where(type =>
                    !type.IsInterface
                    && !type.IsAbstract
                    && !configurable.Any(face => face.ServiceIdentifyingType.IsAssignableFrom(type))
                )
                .Select(type =>
                    (CoreServiceInitializer<TCoreServiceInterface>)
                        new TypeCoreServiceInitializer<TCoreServiceInterface>(type)
                ),
            .. configurable.Where(initializer => initializer.ServiceType is not null),
        ];
        // The property type must equal the identifying type exactly; a property of a base
        // interface is not bound. Without a match CorePropertyInfo stays null.
        foreach (var initializer in coreServiceInitializers)
            initializer.CorePropertyInfo = CoreProperties.FirstOrDefault(property =>
                property.PropertyType == initializer.ServiceIdentifyingType
            );

        // Order comes before the creation loop, so a missing or doubled requirement is found
        // before CreateServiceInstance is called on anything.
        var (ordered, satisfied) = Order(coreServiceInitializers);
        coreServiceInitializers = ordered;
        if (!satisfied)
        {
            var callback = initializationCallback;
            initializationCallback = null;
            callback?.Invoke(false);
            return;
        }
        try
        {
            // Every instance is created before the first one is initialized, so a service that
            // starts early can already be handed a later one.
            foreach (var initializer in coreServiceInitializers)
                initializer.CreateServiceInstance();
            currentlyInitializedServiceIndex = 0;
            StartNext();
        }
        catch (Exception error)
        {
            Log.Error($"Exception while generating config:\n{error}");
            // The exception may come from the completion callback, after Finish has already run;
            // the test keeps the outcome from being reported twice.
            if (IsInitializing)
                Finish(false);
        }
    }

    void StartNext()
    {
        // Services that answer at once are handled by this loop and not by recursion, so a long
        // row of them does not deepen the stack. With A and B answering at once and C later, the
        // loop returns at index 2; C's answer then raises it to 3 and calls StartNext, which
        // finishes.
        while (currentlyInitializedServiceIndex < coreServiceInitializers.Count)
        {
            var initializer = coreServiceInitializers[currentlyInitializedServiceIndex];
            var index = currentlyInitializedServiceIndex;
            var answeredAtOnce = true;
            bool? immediate = null;
            initializer.InitializeService(result =>
            {
                // Ignores a repeated answer from a service already passed, and one arriving after
                // the end. The index alone is not enough: Finish resets it to 0, which would match
                // a late answer from the first service.
                if (index != currentlyInitializedServiceIndex || !IsInitializing)
                    return;
                // Still inside InitializeService: only note the result and let the loop below act
                // on it, otherwise both would advance the index.
                if (answeredAtOnce)
                {
                    immediate = result;
                    return;
                }
                if (!OnServiceResult(initializer, result))
                    return;
                currentlyInitializedServiceIndex++;
                StartNext();
            });
            answeredAtOnce = false;
            // No answer yet, so leave; the callback above resumes the start-up when it comes.
            if (immediate is not { } result)
                return;
            if (!OnServiceResult(initializer, result))
                return;
            currentlyInitializedServiceIndex++;
        }
        Finish(true);
    }

    /// <summary>False when the start-up ended with this result.</summary>
    bool OnServiceResult(CoreServiceInitializer<TCoreServiceInterface> initializer, bool result)
    {
        Log.Info($"Initialize service of type '{initializer.ServiceType}'");
        // A failure ends the start-up only if the service asks for that and its full type name is
        // not on the configured ignore list. Any other failure is passed over and the next service
        // starts.
        if (
            !result
            && initializer.FailCoreInitializationOnServiceInitializationFail
            && !ServicesFacadeConfigNode.ignoredInitializationFailureTypes.Contains(
                initializer.ServiceType?.FullName ?? ""
            )
        )
        {
            Log.Error(
                $"Core initialization failed. Service that failed to initialize is '{initializer.ServiceType?.FullName}'"
            );
            Finish(false);
            return false;
        }
        return true;
    }

    void Finish(bool result)
    {
        Log.Info($"'{coreClassType.Name}' initialization finished with {(result ? "success" : "failure")}.");
        IsInitializing = false;
        IsInitialized = result;
        currentlyInitializedServiceIndex = 0;
        // The state is set and the field emptied before the call, so the callback sees the final
        // flags, and a new Initialize made from inside it can store its own callback without
        // losing it.
        var callback = initializationCallback;
        initializationCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>Dependencies before dependants, ties in discovery order; false when a required service is missing or doubled.</summary>
    static (List<CoreServiceInitializer<TCoreServiceInterface>> Ordered, bool Satisfied) Order(
        List<CoreServiceInitializer<TCoreServiceInterface>> list
    )
    {
        var satisfied = true;
        var dependencies =
            new Dictionary<
                CoreServiceInitializer<TCoreServiceInterface>,
                List<CoreServiceInitializer<TCoreServiceInterface>>
            >();
        foreach (var service in list)
        {
            var found = new List<CoreServiceInitializer<TCoreServiceInterface>>();
            // These types only influence the order: one that no service matches adds nothing and
            // is no error.
            foreach (var other in list)
            foreach (var type in service.InitializeAfterServices ?? [])
                if (other.Matches(type))
                    found.Add(other);
            if (service.RequiredServices is { } required)
            {
                var requiredMatches = new List<CoreServiceInitializer<TCoreServiceInterface>>();
                foreach (var other in list)
                foreach (var type in required)
                    if (other.Matches(type))
                        requiredMatches.Add(other);
                // Required services are also dependencies for the sort, so they start before the
                // service that needs them.
                found.AddRange(requiredMatches);
                var missing = required.Where(type => !requiredMatches.Any(match => match.Matches(type))).ToList();
                var redundant = required
                    .Select(type => (type, matches: requiredMatches.Where(match => match.Matches(type)).ToList()))
                    .Where(entry => entry.matches.Count > 1)
                    .ToList();
                if (missing.Count > 0 || redundant.Count > 0)
                {
                    // The loop goes on after a failure, so that each service with unmet
                    // requirements gets its own error in the log.
                    satisfied = false;
                    Log.Error(DependencyError(service, missing, redundant));
                }
            }
            dependencies[service] = found;
        }

        // Depth-first sort: a service is written out only after its dependencies. For the list A,
        // B where A depends on B, Visit(A) first visits B, giving B, A; the later Visit(B) finds B
        // done and returns.
        var visited = new HashSet<CoreServiceInitializer<TCoreServiceInterface>>();
        var output = new List<CoreServiceInitializer<TCoreServiceInterface>>();
        foreach (var service in list)
            Visit(service);
        return (output, satisfied);

        void Visit(CoreServiceInitializer<TCoreServiceInterface> service)
        {
            if (!visited.Add(service))
            {
                // Visited but not yet written out means its own dependencies are still being
                // walked, so the path has come back to it: a cycle, for which no order exists.
                if (!output.Contains(service))
                    throw new InvalidOperationException(
                        "Core initialization failed. Cyclic dependency between services found. "
                            + $"Details can be found in inner exception:\n'Cyclic dependency found on item '{service}''",
                        new InvalidOperationException($"Cyclic dependency found on item '{service}'")
                    );
                return;
            }
            // A service can match a type it names itself; without this test that would be taken
            // for a cycle.
            foreach (var dependency in dependencies[service])
                if (dependency != service)
                    Visit(dependency);
            output.Add(service);
        }
    }

    static string DependencyError(
        CoreServiceInitializer<TCoreServiceInterface> service,
        List<Type> missing,
        List<(Type Type, List<CoreServiceInitializer<TCoreServiceInterface>> Matches)> redundant
    )
    {
        var text = new StringBuilder(
            $"Cannot Initialize Core. Services required by '{service.ServiceType?.FullName}' are not set up correctly."
        );
        // Each section appears only when it has entries; missing types A and B give "Missing
        // required services: 'A', 'B'.".
        if (missing.Count > 0)
            text.Append("\nMissing required services: ")
                .Append(string.Join(", ", missing.Select(type => $"'{type}'")))
                .Append('.');
        if (redundant.Count > 0)
        {
            text.Append("\nRedundant implementations found of required service types:");
            foreach (var (type, matches) in redundant)
            {
                text.Append('\n').Append('\'').Append(type.FullName).Append("': ");
                foreach (var match in matches)
                    text.Append('\'').Append(match.ServiceType?.FullName).Append("', ");
            }
        }
        text.Append(
            "\nCheck Service Facade Config Node, install missing services or remove redundant implementations of services."
        );
        return text.ToString();
    }
}
