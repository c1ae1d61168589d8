/*
 * Table operations become DynamoDB requests: rows and keys are converted by AttributeValues, and
 * conditions are written by a fresh ExpressionBuilder. Requests go through Send, which makes the
 * client on first use and wraps SDK errors in a TableException that keeps them as InnerException.
 * Callers here look at that inner error to tell a failed condition or an existing table from other
 * failures. Batches also pass through UntilProcessed, which sends again what the service hands
 * back.
 */
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Amazon;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.Model;
using Amazon.Runtime;
using static CloudTables.AttributeValues;

namespace CloudTables;

/// <summary>Tables in Amazon DynamoDB, or in any server that speaks its protocol.</summary>
public sealed class DynamoTableStore : ITableStore
{
    /// <summary>
    /// BatchWriteItem takes at most 25 writes in one request.
    /// </summary>
    const int BatchPutLimit = 25;
    /// <summary>
    /// Counts the first send too: eight sends with pauses of 100, 200 and so on up to 700 ms
    /// between them, 2.8 seconds of waiting in all.
    /// </summary>
    const int MaxBatchRounds = 8;
    /// <summary>
    /// With a pause of 100 ms after each poll this is a minute of waiting, besides the time the
    /// requests take.
    /// </summary>
    const int MaxCreationPolls = 600;
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Made by the first request, so the constructor neither looks for credentials nor fails for
    /// want of them.
    /// </summary>
    readonly Lazy<AmazonDynamoDBClient> client;
    readonly string prefix;

    /// <param name="credentials">None for the SDK's usual chain: environment, profile, instance role.</param>
    public DynamoTableStore(
        string region,
        Uri? endpoint = null,
        string tablePrefix = "",
        AWSCredentials? credentials = null
    )
    {
        prefix = tablePrefix;
        var config = new AmazonDynamoDBConfig { Timeout = TimeSpan.FromSeconds(10), MaxErrorRetry = 2 };
        // A custom endpoint still needs the region, because the request signature contains it.
        if (endpoint is null)
            config.RegionEndpoint = RegionEndpoint.GetBySystemName(region);
        else
            (config.ServiceURL, config.AuthenticationRegion) = (endpoint.ToString(), region);
        // A failure to find keys is not kept: the next call looks for them again.
        client = new(() => new(credentials ?? FindCredentials(), config), LazyThreadSafetyMode.PublicationOnly);
    }

    /// <summary>The SDK's usual chain; its finding nothing is told apart from other failures on this side.</summary>
    static AWSCredentials FindCredentials()
    {
        try
        {
            return Amazon.Runtime.Credentials.DefaultAWSCredentialsIdentityResolver.GetCredentials();
        }
        catch (AmazonClientException error)
        {
            throw new TableException(TableFailure.NoCredentials, error.Message, error);
        }
    }

    /// <summary>
    /// Returns once the table is active, since DynamoDB refuses reads and writes before that. A
    /// table that exists already is waited for too, as another caller may have just begun to create
    /// it; its keys and indexes are not compared with the schema.
    /// </summary>
    public async Task CreateTableAsync(TableSchema table)
    {
        try
        {
            await Send(db => db.CreateTableAsync(Describe(table)));
        }
        catch (TableException error) when (error.InnerException is ResourceInUseException) { }

        for (
            var polls = 0;
            (await Send(db => db.DescribeTableAsync(NameOf(table)))).Table.TableStatus != TableStatus.ACTIVE;
            polls++
        )
        {
            if (polls == MaxCreationPolls)
                throw new TableException(TableFailure.Unavailable, $"{NameOf(table)} did not become active.");
            await Task.Delay(Pause);
        }
        if (table.Expiry is not null)
            await EnableExpiry(table);
    }

    public async Task<JsonObject?> GetAsync(TableSchema table, JsonObject key)
    {
        // A consistent read sees each write that finished before it, which DynamoDB's default read
        // may not.
        var answer = await Send(db => db.GetItemAsync(NameOf(table), ToItem(key), consistentRead: true));
        return answer.Item is { Count: > 0 } item ? ToRow(item) : null;
    }

    public Task PutAsync(TableSchema table, JsonObject row) => Send(db => db.PutItemAsync(NameOf(table), ToItem(row)));

    public Task DeleteAsync(TableSchema table, JsonObject key) =>
        Send(db => db.DeleteItemAsync(NameOf(table), ToItem(key)));

    public async Task<JsonObject?> UpdateIfAsync(
        TableSchema table,
        JsonObject key,
        JsonObject changes,
        IReadOnlyList<Condition> expected
    )
    {
        // One builder serves both expressions, so their placeholders cannot clash. For hash key
        // id, the change a = 1 and the condition b equal to 2, the update is SET #n0 = :v0 and the
        // condition is attribute_exists(#n1) AND #n2 = :v1. Without attribute_exists, an update
        // with no other condition would create a missing row.
        var expressions = new ExpressionBuilder();
        var request = new UpdateItemRequest
        {
            TableName = NameOf(table),
            Key = ToItem(key),
            UpdateExpression = expressions.Set(changes),
            ConditionExpression = expressions.Exists(table.Key.Hash.Name, expected),
            ReturnValues = ReturnValue.ALL_NEW,
        };
        (request.ExpressionAttributeNames, request.ExpressionAttributeValues) = (expressions.Names, expressions.Values);
        try
        {
            return ToRow((await Send(db => db.UpdateItemAsync(request))).Attributes);
        }
        catch (TableException error) when (error.InnerException is ConditionalCheckFailedException)
        {
            // A missing row ends here as well, through attribute_exists.
            return null;
        }
    }

    public async Task<bool> DeleteIfAsync(TableSchema table, JsonObject key, IReadOnlyList<Condition> expected)
    {
        // Names and Values are copied only after the condition is written, because the builder
        // makes them with the first placeholder. With no conditions Values stays null and the
        // request carries names alone.
        var expressions = new ExpressionBuilder();
        var request = new DeleteItemRequest
        {
            TableName = NameOf(table),
            Key = ToItem(key),
            ConditionExpression = expressions.Exists(table.Key.Hash.Name, expected),
        };
        (request.ExpressionAttributeNames, request.ExpressionAttributeValues) = (expressions.Names, expressions.Values);
        try
        {
            await Send(db => db.DeleteItemAsync(request));
            return true;
        }
        catch (TableException error) when (error.InnerException is ConditionalCheckFailedException)
        {
            // DeleteItem by itself succeeds on a missing key; attribute_exists turns that case
            // into false.
            return false;
        }
    }

    /// <summary>
    /// Rows gather in one list across the rounds, as an answer may hold only part of them. Keys
    /// without a row are simply absent. The caller keeps to the batch limit, for nothing here
    /// splits the keys.
    /// </summary>
    public async Task<List<JsonObject>> BatchGetAsync(TableSchema table, IReadOnlyList<JsonObject> keys)
    {
        List<JsonObject> rows = [];
        var wanted = new KeysAndAttributes { Keys = [.. keys.Select(ToItem)], ConsistentRead = true };
        await UntilProcessed(table, wanted, async remaining =>
        {
            var answer = await Send(db => db.BatchGetItemAsync(remaining));
            rows.AddRange(answer.Responses?.Values.SelectMany(items => items.Select(ToRow)) ?? []);
            return answer.UnprocessedKeys;
        });
        return rows;
    }

    public async Task BatchPutAsync(TableSchema table, IReadOnlyList<JsonObject> rows)
    {
        // Each batch is finished before the next begins, so 60 rows go as 25, 25 and 10, and a
        // failure leaves the earlier batches written.
        foreach (var batch in rows.Chunk(BatchPutLimit))
        {
            var writes = batch.Select(row => new WriteRequest(new PutRequest(ToItem(row)))).ToList();
            await UntilProcessed(table, writes, async remaining =>
                (await Send(db => db.BatchWriteItemAsync(remaining))).UnprocessedItems
            );
        }
    }

    public async Task<Page<JsonObject>> QueryAsync(TableSchema table, Query query)
    {
        var expressions = new ExpressionBuilder();
        // The order of these initializers matters: both expressions must be written before Names
        // and Values are read, which are null until the first placeholder. All drops the range
        // condition when it is null. Global secondary indexes refuse consistent reads, so only a
        // query of the table itself asks for one.
        var request = new QueryRequest(NameOf(table))
        {
            IndexName = query.Index,
            KeyConditionExpression = expressions.All([
                new(table.KeyOf(query.Index).Hash.Name, Is.EqualTo, query.HashKey),
                query.Range,
            ]),
            FilterExpression = expressions.All(query.Filter),
            ExpressionAttributeNames = expressions.Names,
            ExpressionAttributeValues = expressions.Values,
            ScanIndexForward = !query.Descending,
            Limit = query.Limit,
            ExclusiveStartKey = query.After is null ? null : ToItem(query.After),
            ConsistentRead = query.Index is null,
        };
        var answer = await Send(db => db.QueryAsync(request));
        return PageOf(answer.Items, answer.LastEvaluatedKey);
    }

    public async Task<Page<JsonObject>> ScanAsync(TableSchema table, Scan scan)
    {
        var expressions = new ExpressionBuilder();
        // As in QueryAsync, the filter must come before the names and values that it fills.
        // Without a filter all three stay null.
        var request = new ScanRequest(NameOf(table))
        {
            IndexName = scan.Index,
            FilterExpression = expressions.All(scan.Filter),
            ExpressionAttributeNames = expressions.Names,
            ExpressionAttributeValues = expressions.Values,
            Limit = scan.Limit,
            ExclusiveStartKey = scan.After is null ? null : ToItem(scan.After),
        };
        var answer = await Send(db => db.ScanAsync(request));
        return PageOf(answer.Items, answer.LastEvaluatedKey);
    }

    public void Dispose()
    {
        // Asking for Value would make a client, and look for credentials, only to dispose of it.
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    /// <summary>
    /// The last key becomes Next, which the caller hands back as After to go on from there. A page
    /// can have no rows and still a Next, when the filter dropped all that were looked at.
    /// </summary>
    static Page<JsonObject> PageOf(
        List<Dictionary<string, AttributeValue>>? items,
        Dictionary<string, AttributeValue>? lastKey
    ) => new([.. items?.Select(ToRow) ?? []], lastKey is { Count: > 0 } ? ToRow(lastKey) : null);

    static List<KeySchemaElement> Describe(KeySchema key) =>
        [.. key.Parts.Select(part => new KeySchemaElement(part.Name, part == key.Hash ? KeyType.HASH : KeyType.RANGE))];

    /// <summary>
    /// Requests must name the table through this, or they miss the prefix: test- and scores give
    /// test-scores.
    /// </summary>
    string NameOf(TableSchema table) => prefix + table.Name;

    /// <summary>
    /// DynamoDB wants definitions of the key attributes alone, and each of them once. So the parts
    /// of the table key and the index keys are gathered and repeats dropped: a key of id with an
    /// index on owner and id defines id and owner.
    /// </summary>
    CreateTableRequest Describe(TableSchema table) =>
        new(NameOf(table), Describe(table.Key))
        {
            BillingMode = BillingMode.PAY_PER_REQUEST,
            AttributeDefinitions =
            [
                .. table
                    .Indexes.Values.Prepend(table.Key)
                    .SelectMany(key => key.Parts)
                    .Distinct()
                    .Select(part => new AttributeDefinition(
                        part.Name,
                        part.IsNumber ? ScalarAttributeType.N : ScalarAttributeType.S
                    )),
            ],
            GlobalSecondaryIndexes =
                table.Indexes.Count == 0
                    ? null
                    :
                    [
                        .. table.Indexes.Select(index => new GlobalSecondaryIndex
                        {
                            IndexName = index.Key,
                            KeySchema = Describe(index.Value),
                            Projection = new() { ProjectionType = ProjectionType.ALL },
                        }),
                    ],
        };

    async Task EnableExpiry(TableSchema table)
    {
        var request = new UpdateTimeToLiveRequest
        {
            TableName = NameOf(table),
            TimeToLiveSpecification = new() { AttributeName = table.Expiry, Enabled = true },
        };
        try
        {
            await Send(db => db.UpdateTimeToLiveAsync(request));
        }
        catch (TableException error)
            when (error.InnerException
                    is AmazonDynamoDBException { ErrorCode: "ValidationException" or "UnknownOperationException" }
            )
        {
            // Already on, or a server without expiry; readers skip expired rows either way.
        }
    }

    /// <summary>A busy server hands part of a batch back: send that part again, a little later each time.</summary>
    async Task UntilProcessed<T>(
        TableSchema table,
        T work,
        Func<Dictionary<string, T>, Task<Dictionary<string, T>?>> send
    )
    {
        // The work goes in under the full table name, and what comes back has the same shape, so
        // it can be sent again as it is.
        var remaining = await send(new() { [NameOf(table)] = work });
        for (var round = 1; remaining is { Count: > 0 }; round++)
        {
            if (round == MaxBatchRounds)
                throw new TableException(TableFailure.Unavailable, $"{NameOf(table)} is too busy to finish a batch.");
            await Task.Delay(Pause * round);
            remaining = await send(remaining);
        }
    }

    /// <summary>
    /// A status code means that the server answered, so the error is its response. A service error
    /// without one passes the first two catches and counts as unavailable, like network errors and
    /// timeouts. The client is asked for inside the try, so SDK failures in making it are sorted
    /// here too.
    /// </summary>
    async Task<T> Send<T>(Func<AmazonDynamoDBClient, Task<T>> request)
    {
        try
        {
            return await request(client.Value);
        }
        catch (AmazonServiceException error) when (error.StatusCode != 0)
        {
            throw new TableException(TableFailure.ServiceResponse, error.Message, error);
        }
        catch (AmazonClientException error)
        {
            throw new TableException(TableFailure.Client, error.Message, error);
        }
        catch (Exception error)
            when (error
                    is AmazonServiceException
                        or HttpRequestException
                        or SocketException
                        or IOException
                        or TimeoutException
                        or OperationCanceledException
            )
        {
            throw new TableException(TableFailure.Unavailable, error.Message, error);
        }
    }
}
