namespace Kestrum.AppleKeychain;

/// <summary>Small texts kept for the player across runs.</summary>
[Kestrum.Initialization.ServiceIdentifyingType]
public interface IAppleKeychainService : ICoreService
{
    bool AddItem(string key, string item);

    string GetItem(string key);

    bool RemoveItem(string key);
}
