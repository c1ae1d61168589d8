/*
 * Declares access to typed properties that are addressed by a property key within a container key,
 * together with saving, clearing, profiles and conflict handling. Both keys are plain strings, so
 * the compiler cannot catch them when swapped; the property key comes first wherever a method
 * takes both. Outcomes come back through callbacks on single calls and through events for everyone
 * else. The attribute on the interface makes a failed initialization of this service fail the
 * core's too. DataCommands reaches the service through Core.Data, which can be null.
 */
namespace Kestrum.Data;

/// <summary>Containers of stored properties; this game keeps its data elsewhere, so nothing implements it.</summary>
/// <remarks>Callbacks receive the container or property key and whether the operation succeeded.</remarks>
[ServiceTypeKey("servicesFacade/servicesConfig/dataServiceType", "Kestrum.Data.DataService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IDataService : IAsyncCoreService
{
    string CurrentProfileKey { get; }
    string DefaultContainerKey { get; }
    string DefaultLocalContainerKey { get; }
    string DefaultCloudContainerKey { get; }
    string InternalContainerKey { get; }
    bool IsResolvingConflict { get; }

    /// <summary>
    /// The initialization events form a set of three: one before the work, then one for success and
    /// one for failure, each with the container key.
    /// </summary>
    event Action<string>? WillInitializeContainer;
    event Action<string>? ContainerInitializationSucceeded;
    event Action<string>? ContainerInitializationFailed;

    /// <summary>The container whose stored data could not be read, and the error.</summary>
    event Action<string, string>? DataFormatError;
    /// <summary>
    /// Saving a container has the same set of three events as initializing one; DataSaveError is
    /// the event that also carries the error text.
    /// </summary>
    event Action<string>? WillSaveContainer;
    event Action<string>? SavingContainerSucceeded;
    event Action<string>? SavingContainerFailed;

    /// <summary>The container key and the property key.</summary>
    event Action<string, string>? PropertyCreated;

    /// <summary>The container key and the property key.</summary>
    event Action<string, string>? PropertyRemoved;

    /// <summary>The container key and the property key.</summary>
    event Action<string, string>? PropertyDeleted;

    /// <summary>The container key and the property key.</summary>
    event Action<string, string>? WillSaveProperty;

    /// <summary>The container key and the property key.</summary>
    event Action<string, string>? SavingPropertySucceeded;

    /// <summary>The container key and the property key.</summary>
    event Action<string, string>? SavingPropertyFailed;

    /// <summary>The container that could not be saved, and the error.</summary>
    event Action<string, string>? DataSaveError;
    /// <summary>
    /// Hands over an object with the state of the whole conflict and the methods that settle it.
    /// DataConflictResolutionFinished has a separate status object for the outcome.
    /// </summary>
    event Action<IDataConflict>? DataConflict;
    event Action<IDataConflictResolutionStatus>? DataConflictResolutionFinished;
    /// <summary>
    /// Describes one container at a time and passes the two choices as actions, where DataConflict
    /// passes a single object for the profile.
    /// </summary>
    event DataConflictDelegate? DataConflictLegacy;

    bool IsContainerInitialized(string containerKey);

    bool IsContainerInitializing(string containerKey);

    void InitializeDataContainer(string containerKey);

    /// <summary>
    /// The method returns nothing, so the callback or the initialization events are the way to
    /// learn that the container is ready.
    /// </summary>
    void InitializeDataContainer(string containerKey, Action<string, bool>? callback);

    void DeinitializeDataContainer(string containerKey);

    void DeinitializeDataContainer(string containerKey, Action<string, bool>? callback);

    SmartProperty<T> GetProperty<T>(string key);

    /// <summary>
    /// With a string default, let the compiler infer T. GetProperty("a", "b") binds here and "b" is
    /// the default value, but GetProperty&lt;string&gt;("a", "b") binds to the next overload and
    /// "b" becomes the container key, because C# prefers the parameter declared as string over the
    /// one declared as T.
    /// </summary>
    SmartProperty<T> GetProperty<T>(string key, T defaultValue);

    SmartProperty<T> GetProperty<T>(string key, string containerKey);

    /// <summary>
    /// DataCommands calls this form without a type argument, so the type of the default value
    /// decides T: an empty string gives a string property, false gives a bool one.
    /// </summary>
    SmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey);

    SmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey, bool createIfMissing);

    IReadOnlyList<ISmartProperty> GetProperties(string containerKey);

    /// <summary>
    /// Takes no container key, unlike the other lookups, so the caller cannot tie the property to a
    /// container.
    /// </summary>
    SmartProperty<T> GetTemporaryProperty<T>(string key);

    SmartProperty<T> GetTemporaryProperty<T>(string key, T defaultValue);

    /// <summary>
    /// Removing and deleting are separate operations with separate events, PropertyRemoved and
    /// PropertyDeleted, so do not swap one for the other.
    /// </summary>
    bool RemoveProperty(string key, string containerKey);

    bool DeleteProperty(string key);

    bool DeleteProperty(string key, string containerKey);

    /// <summary>
    /// The forms for several keys return nothing, while DeleteProperty for one key returns a bool.
    /// </summary>
    void DeleteProperties(IEnumerable<string> keys);

    void DeleteProperties(IEnumerable<string> keys, string containerKey);

    /// <summary>
    /// The callback is optional, and without it the caller gets no direct result.
    /// </summary>
    void DeletePropertyAndSave(string key, string containerKey, Action<string, bool>? callback = null);

    void DeletePropertiesAndSave(IEnumerable<string> keys, string containerKey, Action<string, bool>? callback = null);

    void DeletePropertyAndSaveImmediately(string key, string containerKey, Action<string, bool>? callback = null);

    void DeletePropertiesAndSaveImmediately(
        IEnumerable<string> keys,
        string containerKey,
        Action<string, bool>? callback = null
    );

    bool DeletePropertyWithoutSave(string key, string containerKey);

    void DeletePropertiesWithoutSave(IEnumerable<string> keys, string containerKey);

    bool ContainsPropertyKey(string key, string containerKey);

    /// <summary>
    /// This asks for the type of the property and GetPropertyValueType for that of its value; both
    /// may answer null.
    /// </summary>
    Type? GetPropertyType(string key, string containerKey);

    Type? GetPropertyValueType(string key, string containerKey);

    void SetPropertyValue<T>(string key, T value, string containerKey);

    bool IsPersistanceSupported(string containerKey);

    bool IsContainerAvailable(string containerKey);

    bool HasContainer(string containerKey);

    bool CanSave(string containerKey);

    void SaveAll();

    /// <summary>
    /// This callback carries only the success flag, since no single container is meant; the
    /// callbacks for one container also carry a key.
    /// </summary>
    void SaveAll(Action<bool>? callback);

    void SaveAllImmediately();

    void SaveAllImmediately(Action<bool>? callback);

    void Save(string containerKey);

    void Save(string containerKey, Action<string, bool>? callback);

    void SaveImmediately(string containerKey);

    void SaveImmediately(string containerKey, Action<string, bool>? callback);

    void SaveProperty(string key, string containerKey);

    void SaveProperty(string key, string containerKey, Action<string, bool>? callback);

    void SavePropertyImmediately(string key, string containerKey);

    void SavePropertyImmediately(string key, string containerKey, Action<string, bool>? callback);

    /// <summary>
    /// The source container comes before the target, and both are strings, so named arguments guard
    /// against a swap.
    /// </summary>
    void MoveProperties(IEnumerable<string> keys, string fromContainerKey, string toContainerKey);

    void SwitchProfile(string profileKey, Action<bool>? callback);

    IProfileState GetProfileState(string profileKey);

    IProfileState GetProfileState(IProfile profile);

    IReadOnlyList<IProfileState> GetProfilesStates();

    void ClearProfileData(string profileKey);

    void ClearProfileData(IProfile profile);

    IReadOnlyList<string> GetProfilesKeys();

    /// <summary>
    /// May return null, unlike GetProfileState, whose result is declared as never null.
    /// </summary>
    IProfile? GetProfile(string profileKey);

    IReadOnlyList<IProfile> GetProfiles();

    void ClearAllAndQuit();

    void ClearAndQuit(string containerKey);

    void ClearAllAndReinitialize();

    void ClearAllAndReinitialize(Action<bool>? callback);

    void ClearAndReinitialize(string containerKey);

    void ClearAndReinitialize(string containerKey, Action<string, bool>? callback);

    void ClearAll();

    /// <summary>
    /// Lets the caller decide about saving, which the overload without the flag leaves to the
    /// implementation.
    /// </summary>
    void ClearAll(bool save);

    void Clear(string containerKey);

    void Clear(string containerKey, bool save);

    bool IsDataFormatCorrect(string containerKey);
}
