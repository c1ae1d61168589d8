/*
 * Keeps one main entry, its parameters and the text last worked out from them. Setters change an
 * entry and call MarkDirty, which raises BecameDirty and, outside a batch, calls UpdateValue at
 * once; inside a batch the work waits for EndBatchEdit or a read of Value. UpdateValue looks up
 * and formats through Core.Localization, then raises ValueUpdated.
 */
namespace Kestrum.Localization;

/// <summary>
/// A displayed text: a key or a raw text with parameters that are keys or raw texts. Its value is worked out when first
/// read after a change, and a batch of changes works it out once.
/// </summary>
public class LocalizedText
{
    protected LocalizedEntry localizedEntry;
    protected List<LocalizedEntry> localizedTextParams;
    /// <summary>
    /// True from the start, so the first read of Value works out the text even if no setter ran.
    /// </summary>
    bool isDirty = true;
    readonly Semaphore batchEditingSemaphore = new();
    string value = "";

    public LocalizedText()
        : this("", true) { }

    public LocalizedText(string key)
        : this(key, true) { }

    public LocalizedText(string text, bool isKey)
        : this(text, isKey, []) { }

    public LocalizedText(string key, IEnumerable<LocalizedEntry> parameters)
        : this(key, true, parameters) { }

    public LocalizedText(string text, bool isKey, IEnumerable<LocalizedEntry> parameters)
        : this(
            new LocalizedEntry
            {
                isValueLocalizedStringKey = isKey,
                localizedStringKey = isKey ? text : "",
                rawString = isKey ? "" : text,
            },
            parameters
        ) { }

    public LocalizedText(LocalizedEntry entry)
        : this(entry, []) { }

    /// <summary>
    /// The parameter list is copied but the entries are not: later setters also change the entry
    /// objects the caller passed in.
    /// </summary>
    public LocalizedText(LocalizedEntry entry, IEnumerable<LocalizedEntry> parameters) =>
        (localizedEntry, localizedTextParams) = (entry, [.. parameters]);

    public event Action? BecameDirty;
    public event Action? ValueUpdated;

    public string Value
    {
        get
        {
            if (isDirty)
                UpdateValue();
            return value;
        }
    }

    /// <summary>
    /// Resolves every entry anew on each read, so a parameter key without a translation appears as
    /// the key.
    /// </summary>
    public string[] Parameters => [.. localizedTextParams.Select(entry => entry.Value)];

    /// <summary>
    /// Gives the cached text without working it out, so it raises no event.
    /// </summary>
    public override string ToString() => value;

    public void SetLocalizedStringKey(string? key)
    {
        // Null is accepted and stored as an empty key after the warning.
        if (key is null)
            Log.Warning("Setting null reference as a key. Make sure this was intended!");
        (localizedEntry.isValueLocalizedStringKey, localizedEntry.localizedStringKey) = (true, key ?? "");
        MarkDirty();
    }

    public void SetLocaleKey(string? key) => SetLocalizedStringKey(key);

    public void SetRawString(string? text)
    {
        if (text is null)
            Log.Warning("Setting null reference as a text. Make sure this was intended!");
        (localizedEntry.isValueLocalizedStringKey, localizedEntry.rawString) = (false, text ?? "");
        MarkDirty();
    }

    public void SetLocalizedStringParameter(int index, string key) => SetParameter(index, key, isKey: true);

    public void SetLocaleKeyParameter(int index, string key) => SetLocalizedStringParameter(index, key);

    public void SetRawStringParameter(int index, string text) => SetParameter(index, text, isKey: false);

    /// <summary>Replaces the whole parameter list with one raw entry per text, in order.</summary>
    internal void SetRawStringParameters(IReadOnlyList<string> texts)
    {
        localizedTextParams.Clear();
        foreach (var text in texts)
            localizedTextParams.Add(new LocalizedEntry { isValueLocalizedStringKey = false, rawString = text });
        // Marked once after the loop, so the whole replacement costs one update instead of one per
        // text.
        MarkDirty();
    }

    /// <summary>
    /// Needs a matching EndBatchEdit: while the semaphore is locked, setters only mark the value
    /// dirty.
    /// </summary>
    public void BeginBatchEdit() => batchEditingSemaphore.Raise();

    public void EndBatchEdit()
    {
        batchEditingSemaphore.Release();
        // A read of Value during the batch may already have brought the text up to date, in which
        // case nothing is left to do.
        if (isDirty && batchEditingSemaphore.IsUnlocked)
            UpdateValue();
    }

    void SetParameter(int index, string text, bool isKey)
    {
        if (index < 0)
        {
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0"));
            return;
        }
        // Pads the list so that the index exists. With 1 entry and index 3, the loop brings the
        // count to 3 and the next step to 4; the fillers at 1 and 2 are empty keys.
        while (localizedTextParams.Count < index)
            localizedTextParams.Add(new LocalizedEntry());
        if (index == localizedTextParams.Count)
            localizedTextParams.Add(new LocalizedEntry());
        var entry = localizedTextParams[index];
        entry.isValueLocalizedStringKey = isKey;
        if (isKey)
            entry.localizedStringKey = text;
        else
            entry.rawString = text;
        MarkDirty();
    }

    void MarkDirty()
    {
        // Set before the event, so that a handler reading Value gets the new text.
        isDirty = true;
        BecameDirty?.Invoke();
        if (batchEditingSemaphore.IsUnlocked)
            UpdateValue();
    }

    void UpdateValue()
    {
        var service = Core.Localization;
        var key = localizedEntry.isValueLocalizedStringKey;
        // Without a service the parameters are ignored and the key or raw text is shown
        // unformatted.
        if (service is null)
            value = key ? localizedEntry.localizedStringKey : localizedEntry.rawString;
        else
        {
            // Taken once, so that the formatting and the error message below use the same array.
            var parameters = Parameters;
            try
            {
                // With no parameters a raw text skips string.Format, so braces in it stay as they
                // are.
                value =
                    parameters.Length == 0
                        ? key
                            ? service.GetString(localizedEntry.localizedStringKey)
                            : localizedEntry.rawString
                        : key
                            ? service.GetStringFormat(localizedEntry.localizedStringKey, parameters)
                            : string.Format(
                                System.Globalization.CultureInfo.CurrentCulture,
                                localizedEntry.rawString,
                                parameters
                            );
            }
            catch (FormatException error)
            {
                // Reached for instance by the raw text "{0} {1}" with one parameter; the text is
                // then shown with its placeholders instead of the error reaching the caller.
                Log.Error(
                    $"Incorrect parameters count ({parameters.Length}) in LocalizedText using localized string key \"{localizedEntry.localizedStringKey}\". FormatException message: {error.Message}"
                );
                value = key ? service.GetString(localizedEntry.localizedStringKey) : localizedEntry.rawString;
            }
        }
        // Cleared before the event, so that a handler reading Value gets the cached text and does
        // not start another update.
        isDirty = false;
        ValueUpdated?.Invoke();
    }
}
