using CloudTables;

namespace Solvane;

/// <summary>
/// The market's gateway to the two order tables and to the public rows of sellers and buyers. Every operation that
/// starts ends in exactly one callback (none while the cloud is off): a failed profile read is a failure too, so that
/// a screen waiting for the answer never waits for ever.
/// </summary>
public sealed class ZededadudDynamoConnector : AWSConnectorSingleton<ZededadudDynamoConnector>
{
    public delegate void UserOrdersCallback(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard>? standard
    );
    public delegate void ScanPageCallback(List<ZededadudOrderAdvertised> offers);
    public delegate void FailureCallback(Exception error);
    public delegate void OnActionCallback();

    /// <summary>Reads all orders of one seller from both tables, then the public rows of the players who bought.</summary>
    public void RefreshUserOrders(string userId, UserOrdersCallback? onRead, FailureCallback? onFailure)
    {
        if (!CloudIsOn)
            return;
        Request(
            async tables =>
            {
                var advertised = await tables
                    .ReadAllReadableAsync<ZededadudOrderAdvertised>(new Query(userId), StrangeRows.Report)
                    .ConfigureAwait(false);
                var standard = await tables
                    .ReadAllReadableAsync<ZededadudOrderStandard>(new Query(userId), StrangeRows.Report)
                    .ConfigureAwait(false);
                return (advertised, standard);
            },
            lists =>
            {
                var (advertised, standard) = lists;
                var buyers = advertised
                    .Cast<ZededadudOrder>()
                    .Concat(standard)
                    .Where(order => order.bought && !string.IsNullOrEmpty(order.buyerSaveID) && !order.bougthBuyDovu)
                    .Select(order => order.buyerSaveID!)
                    .Distinct()
                    .ToList();
                if (buyers.Count == 0)
                {
                    onRead?.Invoke(advertised, standard);
                    return;
                }
                AccountDynamoConnector.Instance.GetPublicSaves(
                    buyers,
                    rows =>
                    {
                        foreach (var order in standard.Cast<ZededadudOrder>().Concat(advertised))
                            order.buyerUser = rows.Find(row => row.SaveID == order.buyerSaveID) ?? order.buyerUser;
                        onRead?.Invoke(advertised, standard);
                    },
                    error => onFailure?.Invoke(error)
                );
            },
            error => onFailure?.Invoke(error)
        );
    }

    /// <summary>Gives the orders that have no seller's row one; the second list of the answer is none.</summary>
    public void BindUsersToGlobalOffers(
        List<ZededadudOrderAdvertised>? orders,
        UserOrdersCallback? success,
        FailureCallback? failure
    )
    {
        if (orders is null)
        {
            failure?.Invoke(new ArgumentNullException(nameof(orders)));
            return;
        }
        var sellers = orders.Where(order => order.ownerUser is null).Select(order => order.UserID).Distinct().ToList();
        if (sellers.Count == 0)
        {
            success?.Invoke(orders, null);
            return;
        }
        AccountDynamoConnector.Instance.GetPublicSaves(
            sellers,
            rows =>
            {
                BindOwners(orders, rows);
                success?.Invoke(orders, null);
            },
            error => failure?.Invoke(error)
        );
    }

    /// <summary>Gives every order its seller's public row.</summary>
    public void ProcessGetGlobalOffers(
        List<ZededadudOrderAdvertised> orders,
        ScanPageCallback? onSuccess,
        FailureCallback onFailure
    ) =>
        AccountDynamoConnector.Instance.GetPublicSaves(
            [.. orders.Select(order => order.UserID).Distinct()],
            rows =>
            {
                BindOwners(orders, rows);
                onSuccess?.Invoke(orders);
            },
            error => onFailure(error)
        );

    static void BindOwners(List<ZededadudOrderAdvertised> orders, List<PublicSaveModel> rows)
    {
        foreach (var order in orders)
            if (rows.Find(row => row.SaveID == order.UserID) is { } owner)
                order.ownerUser = owner;
    }

    public void PostStandardOrder(
        ZededadudOrderStandard order,
        OnActionCallback? onSuccess,
        FailureCallback? onFailure
    ) => Post(order, onSuccess, onFailure, "Standard order saved successfully");

    public void PostAdvertisedOrder(
        ZededadudOrderAdvertised order,
        OnActionCallback? onSuccess,
        FailureCallback? onFailure
    ) => Post(order, onSuccess, onFailure, "Advertised order saved successfully");

    void Post<T>(T order, OnActionCallback? onSuccess, FailureCallback? onFailure, string done)
        where T : ZededadudOrder
    {
        if (!CloudIsOn)
            return;
        Write(tables => tables.SaveAsync(order), onSuccess ?? (() => Log.Info(done)), onFailure);
    }

    public void RemoveStandardOrder(
        ZededadudOrderStandard order,
        OnActionCallback? onSuccess,
        FailureCallback? onFailure
    ) => Remove<ZededadudOrderStandard>(order, onSuccess, onFailure);

    public void RemoveAdvertisedOrder(
        ZededadudOrderAdvertised order,
        OnActionCallback? onSuccess,
        FailureCallback? onFailure
    ) => Remove<ZededadudOrderAdvertised>(order, onSuccess, onFailure);

    /// <summary>
    /// Deletes the row unless it has been sold: a sold row stays for its seller to claim, and the removal fails with
    /// <see cref="OrderSoldException"/>. A row that is gone already is removed.
    /// </summary>
    void Remove<T>(ZededadudOrder order, OnActionCallback? onSuccess, FailureCallback? onFailure)
        where T : ZededadudOrder
    {
        if (!CloudIsOn)
            return;
        Write(
            async tables =>
            {
                if (await tables.DeleteIfAsync<T>(order.UserID, order.ID, Unsold).ConfigureAwait(false))
                    return;
                switch (await tables.LoadAsync<T>(order.UserID, order.ID).ConfigureAwait(false))
                {
                    case null:
                        return;
                    case { bought: true } sold:
                        throw new OrderSoldException(sold);
                    default:
                        // An own row that lacks its sold flag, as no version of the game writes it.
                        await tables.DeleteAsync<T>(order.UserID, order.ID).ConfigureAwait(false);
                        return;
                }
            },
            onSuccess,
            onFailure
        );
    }

    static readonly Condition Unsold = new("bought", Is.EqualTo, false);

    public void BuyStandardOrder(
        ZededadudOrderStandard order,
        OnActionCallback? onSuccess,
        FailureCallback? onFailure
    ) => Buy<ZededadudOrderStandard>(order, onSuccess, onFailure);

    public void BuyAdvertisedOrder(
        ZededadudOrderAdvertised order,
        OnActionCallback? onSuccess,
        FailureCallback? onFailure
    ) => Buy<ZededadudOrderAdvertised>(order, onSuccess, onFailure);

    /// <summary>
    /// Marks the row sold to this player, in one step that holds only while it is unsold and still the offer that was
    /// shown: of two buyers one succeeds, and the other, like a buyer of a row that is gone, fails with
    /// <see cref="OrderTakenException"/>, which tells whether the row already names this buyer, so that a purchase sent
    /// again after its answer was lost can know its own write.
    /// </summary>
    void Buy<T>(ZededadudOrder order, OnActionCallback? onSuccess, FailureCallback? onFailure)
        where T : ZededadudOrder
    {
        if (!CloudIsOn)
            return;
        var buyer = CognitoEntry.saveID;
        Dictionary<string, object?> sold = new() { ["bought"] = true, ["buyerSaveID"] = buyer };
        if (order.bougthBuyDovu)
            sold["bougthBuyDovu"] = true;
        // A purchase that an older version sent knows the row's key alone.
        List<Condition> shown = [Unsold];
        if (order.item is { } item)
            shown.AddRange([
                new("amount", Is.EqualTo, order.amount),
                new("pricePerUnit", Is.EqualTo, order.pricePerUnit),
                new("medicine", Is.EqualTo, item.ToString()),
            ]);
        Write(
            async tables =>
            {
                try
                {
                    if (
                        await tables.UpdateIfAsync<T>(order.UserID, order.ID, sold, [.. shown]).ConfigureAwait(false)
                        is not null
                    )
                        return;
                    if (
                        await tables.LoadAsync<T>(order.UserID, order.ID).ConfigureAwait(false) is { bought: true } row
                        && row.buyerSaveID == buyer
                    )
                        throw new OrderTakenException(soldToBuyer: true);
                }
                catch (TableException error) when (error.Failure == TableFailure.Damaged)
                {
                    // A row that cannot be read is no offer anyone can have.
                }
                throw new OrderTakenException();
            },
            onSuccess,
            onFailure
        );
    }

    /// <summary>Deletes a sold row once its seller has taken the coins.</summary>
    public void ClaimCoinsForSoldOrder(ZededadudOrder? order, OnActionCallback? onSuccess, FailureCallback? onFailure)
    {
        if (!CloudIsOn || order is null)
            return;
        switch (order)
        {
            case ZededadudOrderAdvertised:
                Write(
                    tables => tables.DeleteAsync<ZededadudOrderAdvertised>(order.UserID, order.ID),
                    onSuccess,
                    onFailure
                );
                break;
            case ZededadudOrderStandard:
                Write(
                    tables => tables.DeleteAsync<ZededadudOrderStandard>(order.UserID, order.ID),
                    onSuccess,
                    onFailure
                );
                break;
            default:
                throw new InvalidOperationException("Unrecognized ZededadudOrder type");
        }
    }

    void Write(Func<TableContext, Task> write, OnActionCallback? onSuccess, FailureCallback? onFailure) =>
        Request(
            write,
            () =>
            {
                SaveDynamoConnector.Instance.MarkToSave(SavePriorities.ZededadudOrderManipulation);
                onSuccess?.Invoke();
            },
            error => onFailure?.Invoke(error)
        );
}
