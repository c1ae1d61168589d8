namespace CloudTables;

public enum TableFailure
{
    /// <summary>The store could not be reached or did not answer in time.</summary>
    Unavailable,

    /// <summary>The request could not be made on this side, for instance for want of credentials.</summary>
    Client,

    /// <summary>The store answered with an error.</summary>
    ServiceResponse,

    /// <summary>The identity pool answered with an error.</summary>
    IdentityResponse,

    /// <summary>The disk that holds the embedded store is full or cannot be written to.</summary>
    DiskFull,
}

public sealed class TableException(TableFailure failure, string message, Exception? cause = null)
    : Exception(message, cause)
{
    public TableFailure Failure => failure;
}
