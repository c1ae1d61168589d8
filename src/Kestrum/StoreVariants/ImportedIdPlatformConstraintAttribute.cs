/*
 * Ties a class or field to one store platform; unlike ImportedIdAttribute, it cannot be repeated
 * on the same target.
 */
namespace Kestrum.StoreVariants;

[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class ImportedIdPlatformConstraintAttribute(StorePlatform storePlatform) : Attribute
{
    public StorePlatform storePlatform = storePlatform;
}
