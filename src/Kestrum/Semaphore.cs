namespace Kestrum;

/// <summary>A lock that nests: locked from the first <see cref="Raise"/> until the matching last <see cref="Release"/>.</summary>
public sealed class Semaphore
{
    public int Value { get; private set; }
    public bool IsLocked => Value != 0;
    public bool IsUnlocked => Value == 0;

    public event Action? Locked;
    public event Action? Unlocked;

    public void Raise()
    {
        if (Value++ == 0)
            Locked?.Invoke();
    }

    public void Release()
    {
        if (Value == 0)
        {
            Exceptions.Throw(new InvalidOperationException("Semaphore exception: Value is 0 when trying to release"));
            return;
        }
        if (--Value == 0)
            Unlocked?.Invoke();
    }
}
