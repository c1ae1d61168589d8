/*
 * Adapts a scene load to an enumerator that a routine steps. Each MoveNext reads the load's
 * progress, raises the event if it has moved noticeably, and asks for another step until the load
 * is done. Without a load it logs an error and ends at the first step.
 */
namespace Kestrum;

/// <summary>Lets a routine wait for a scene change under way, and hear its progress.</summary>
public class AsyncOperationYieldInstruction : IEnumerator
{
    readonly SceneLoad? asyncOperation;
    float lastCheckedProgress;

    public AsyncOperationYieldInstruction(SceneLoad? operation)
    {
        asyncOperation = operation;
        if (operation is null)
            Log.Error("AsyncOperation that is assigned in the constructor is null. This is not supported.");
    }

    public event Action<float>? ProgressChangedTo;

    public float Progress => asyncOperation?.Progress ?? 0;

    public object? Current => null;

    /// <summary>Whether to keep waiting.</summary>
    public bool MoveNext()
    {
        if (asyncOperation is null)
        {
            Log.Error("AsyncOperation has to be set in the constructor of the AsyncOperationYieldInstruction.");
            return false;
        }
        var progress = asyncOperation.Progress;
        // The last value starts at 0, so a first reading of 0 raises nothing.
        if (!Approximately(progress, lastCheckedProgress))
        {
            lastCheckedProgress = progress;
            ProgressChangedTo?.Invoke(progress);
        }
        // Tested after the event, so a final change in progress is still heard on the last step.
        return !asyncOperation.IsDone;
    }

    public void Reset() { }

    /// <summary>
    /// The tolerance is a millionth of the larger value, with a tiny floor near zero: 0.5 and
    /// 0.5000001 count as equal, 0.5 and 0.51 do not.
    /// </summary>
    static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
