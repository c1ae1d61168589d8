namespace Kestrum.Utility;

/// <summary>The value slot of a dictionary, described like a field: its declared type.</summary>
public sealed record DictionaryValueSlot(Type FieldType);
