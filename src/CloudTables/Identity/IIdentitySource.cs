namespace CloudTables;

/// <summary>Gives a device the id by which the tables know it: a region, ":" and a GUID.</summary>
public interface IIdentitySource
{
    /// <summary>The id in use. Set it to the stored one; the source only makes a new id while it has none.</summary>
    string? IdentityId { get; set; }

    Task<string> GetIdentityIdAsync();
}

/// <summary>An identity made up on the spot, for stores that have no identity pool.</summary>
public sealed class GeneratedIdentity(string region) : IIdentitySource
{
    public string? IdentityId { get; set; }

    public Task<string> GetIdentityIdAsync() => Task.FromResult(IdentityId ??= $"{region}:{Guid.NewGuid():D}");
}
