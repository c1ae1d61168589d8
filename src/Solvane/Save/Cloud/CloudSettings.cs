using CloudTables;

namespace Solvane;

/// <summary>Where the tables are: by default embedded in the data folder.</summary>
public sealed record CloudSettings
{
    public enum Store
    {
        Sqlite,
        DynamoDB,
    }

    public Store Backend { get; init; }
    public string DynamoRegion { get; init; } = "eu-west-1";

    /// <summary>A server other than the region's own.</summary>
    public Uri? Endpoint { get; init; }
    public string TablePrefix { get; init; } = "";

    /// <summary>Without a pool the identity is generated and the keys come from the SDK's usual chain.</summary>
    public string IdentityPoolId { get; init; } = "";
    public string DevIdentityPoolId { get; init; } = "";

    /// <summary>Selects <see cref="DevIdentityPoolId"/>.</summary>
    public bool DEVELOP_AWS { get; init; }
    public string CognitoPoolRegion { get; init; } = "eu-west-1";

    public string ActivePoolId => DEVELOP_AWS ? DevIdentityPoolId : IdentityPoolId;

    public IIdentitySource CreateIdentity() =>
        Backend == Store.DynamoDB && ActivePoolId != ""
            ? new IdentityPool(ActivePoolId, CognitoPoolRegion)
            : new GeneratedIdentity(CognitoPoolRegion);

    public ITableStore CreateDynamoStore(IIdentitySource? identity) =>
        new DynamoTableStore(DynamoRegion, Endpoint, TablePrefix, identity as IdentityPool);
}
