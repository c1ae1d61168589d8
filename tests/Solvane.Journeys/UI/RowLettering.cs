namespace Solvane.Journeys;

/// <summary>
/// Names that stand side by side in one row, looked at in every language of the game: each fits its box, and none is
/// drawn smaller than its neighbours for want of room.
/// </summary>
static class RowLettering
{
    /// <summary>
    /// What is wrong with the row in each language, with what <paramref name="more"/> finds there too. A screen that sets
    /// its names as it opens sets them again in <paramref name="reopen"/>.
    /// </summary>
    public static string Faults(
        IReadOnlyList<Label> names,
        Func<string, IEnumerable<string>>? more = null,
        Action? reopen = null
    ) => Faults(() => names, more, reopen);

    /// <summary>As above, for a row that a screen fills anew as it opens: <paramref name="row"/> finds its names.</summary>
    public static string Faults(
        Func<IReadOnlyList<Label>> row,
        Func<string, IEnumerable<string>>? more = null,
        Action? reopen = null
    )
    {
        List<string> faults = [];
        foreach (var language in Directory.GetDirectories(Localization.Folder).Select(Path.GetFileName))
        {
            Localization.Language = language!;
            reopen?.Invoke();
            Player.Frames(2);
            var names = row();
            foreach (var name in names.Where(name => name.Overflows))
                faults.Add($"{language} {name.Text} does not fit");
            var sizes = names.Select(name => name.ShownFontSize).ToArray();
            if (sizes.Max() - sizes.Min() > .5f)
                faults.Add(
                    $"{language} {string.Join(", ", names.Select(name => $"{name.Text} at {name.ShownFontSize:0.#}"))}"
                );
            faults.AddRange(more?.Invoke(language!) ?? []);
        }
        return string.Join("; ", faults);
    }
}
