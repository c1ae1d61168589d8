namespace Kestrum.Firebase;

/// <summary>The platform's analytics library.</summary>
public interface IFirebase : IAnalyticsEvents
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}
