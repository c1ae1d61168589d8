namespace Kestrum.AppleKeychain.Dummy;

/// <summary>The keychain of platforms without one: the items are preferences.</summary>
public sealed class DummyAppleKeychainService : IAppleKeychainService
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Deinitialize() { }

    public bool AddItem(string key, string item)
    {
        GameEngine.Prefs.SetString(key, item);
        return true;
    }

    public string GetItem(string key) => GameEngine.Prefs.GetString(key);

    public bool RemoveItem(string key)
    {
        GameEngine.Prefs.DeleteKey(key);
        return true;
    }
}
