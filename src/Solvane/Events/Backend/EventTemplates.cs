using CloudTables;

namespace Solvane;

/// <summary>The templates of <c>content/events/</c>, written into a store where a template of that id is missing.</summary>
public static class EventTemplates
{
    public const string File = "events/templates.json";

    static List<GlobalEventTemplateModel>? shipped;

    public static IReadOnlyList<GlobalEventTemplateModel> Shipped =>
        shipped ??= ContentFiles.Load<TemplateList>(File).templates;

    /// <summary>False when every shipped template was there already.</summary>
    public static async Task<bool> SeedAsync(TableContext tables)
    {
        var present = (
            await tables
                .BatchLoadReadableAsync<GlobalEventTemplateModel>(
                    Shipped.Select(template => (object)template.event_template_id),
                    (_, _) => { }
                )
                .ConfigureAwait(false)
        )
            .Select(row => row.event_template_id)
            .ToHashSet();
        var missing = Shipped.Where(template => !present.Contains(template.event_template_id)).ToList();
        if (missing.Count > 0)
            await tables.BatchSaveAsync(missing).ConfigureAwait(false);
        return missing.Count > 0;
    }

    public sealed record TemplateList(List<GlobalEventTemplateModel> templates);
}
