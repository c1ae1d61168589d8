namespace Kestrum.StoreVariants;

/// <summary>A store's own identifier for a field's value.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ImportedIdAttribute(string fieldId, StorePlatform storePlatform) : Attribute
{
    public string fieldId = fieldId;
    public StorePlatform storePlatform = storePlatform;
}
