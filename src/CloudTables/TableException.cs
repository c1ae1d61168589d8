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

    /// <summary>A stored row could not be read back as a record: it is damaged, not missing.</summary>
    Damaged,

    /// <summary>No credentials were found for signing requests to the store.</summary>
    NoCredentials,
}

public sealed class TableException(TableFailure failure, string message, Exception? cause = null, string? row = null)
    : Exception(message, cause)
{
    public TableFailure Failure => failure;

    /// <summary>For <see cref="TableFailure.Damaged"/>: the row as it was stored, so that it can be kept.</summary>
    public string? Row => row;

    public static TableException DamagedRow(string table, string row, Exception cause) =>
        new(TableFailure.Damaged, $"A row of {table} is damaged: {cause.Message}", cause, row);
}
