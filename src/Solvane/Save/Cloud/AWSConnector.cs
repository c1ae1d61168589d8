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

    public TableContext Context => CloudBackend.Context;

    /// <summary>
    /// Starts a request. Whatever goes wrong, also inside the success callback, goes to the failure callback. An answer
    /// that arrives after the connector's scene has ended is dropped.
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
            try
            {
                task.GetAwaiter().GetResult();
                onSuccess((TTask)task);
            }
            catch (Exception error)
            {
                if (task.IsCompletedSuccessfully)
                    Log.Unhandled(error, $"an answer to {GetType().Name}");
                onFailure?.Invoke(error);
            }
        });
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
