using CloudTables;

namespace Solvane;

/// <summary>
/// The base of everything that reads or writes a table. An operation returns at once and reports through optional
/// callbacks, on the main thread and in a later frame.
/// </summary>
public abstract class AWSConnector : Component
{
    /// <summary>Connectors of the main scene obey its cloud switch.</summary>
    protected static bool CloudIsOn => AWSSynchronizer.Current?.UsingAWS ?? false;

    /// <summary>What an operation reports that cannot run with the cloud off, so that whatever waits for it ends.</summary>
    protected static InvalidOperationException CloudOff => new("The cloud is off");

    public TableContext Context => CloudBackend.Context;

    /// <summary>
    /// Starts a request. Exactly one callback hears of it: the success callback, or the failure callback with whatever
    /// went wrong in making or running the request. An answer that arrives after the connector's scene has ended is
    /// dropped.
    /// </summary>
    protected void Request<T>(
        Func<TableContext, Task<T>> request,
        Action<T>? onSuccess,
        Action<Exception>? onFailure
    ) => Send(request, task => onSuccess?.Invoke(task.Result), onFailure);

    protected void Request(Func<TableContext, Task> request, Action? onSuccess, Action<Exception>? onFailure) =>
        Send(request, _ => onSuccess?.Invoke(), onFailure);

    void Send<TTask>(Func<TableContext, TTask> request, Action<TTask> onSuccess, Action<Exception>? onFailure)
        where TTask : Task
    {
        Task task;
        try
        {
            task = request(Context);
        }
        catch (Exception error)
        {
            task = Task.FromException(error);
        }
        MainThread.When(task, () =>
        {
            if (IsDestroyed)
                return;
            if (!task.IsCompletedSuccessfully)
            {
                onFailure?.Invoke(Unwrapped(task));
                return;
            }
            // A success callback that fails part-way is a fault of its own, not a failed request: it is reported as
            // one, and the failure callback, which would undo or retry a request that went through, is not called.
            try
            {
                onSuccess((TTask)task);
            }
            catch (Exception error)
            {
                Log.Unhandled(error, $"an answer to {GetType().Name}");
            }
        });
    }

    /// <summary>The exception a failed or cancelled task ends with, as awaiting it would raise it.</summary>
    static Exception Unwrapped(Task task)
    {
        try
        {
            task.GetAwaiter().GetResult();
            return new InvalidOperationException("The request ended without an answer.");
        }
        catch (Exception error)
        {
            return error;
        }
    }
}

/// <summary>A connector that exists once in its scene.</summary>
public abstract class AWSConnectorSingleton<T> : AWSConnector
    where T : AWSConnectorSingleton<T>
{
    static T? instance;

    /// <summary>The scene's connector; a scene that lacks it is set up wrongly and gets a warning and null.</summary>
    public static T Instance
    {
        get
        {
            if (Current is null)
                Log.Warning($"There is no {typeof(T).Name} instance on scene!");
            return Current!;
        }
    }

    public static T? Current => instance.OrNull();

    protected override void OnCreated()
    {
        if (Current is not null)
            Log.Warning($"There are possibly multiple instances of {typeof(T).Name} on scene!");
        instance = Scenes.Find<T>() ?? (T)this;
    }
}
