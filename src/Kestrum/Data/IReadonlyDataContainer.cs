/*
 * Reads typed values by key; without a default the result may be null.
 */
namespace Kestrum.Data;

public interface IReadonlyDataContainer
{
    bool IsInitialized { get; }

    void Initialize(Action<bool>? callback);

    T? GetPropertyValue<T>(string key);

    T GetPropertyValue<T>(string key, T defaultValue);
}
