namespace Solvane.Art;

/// <summary>
/// Models that a thread lends to the poses of the picture it is setting up and baking, and takes back when the picture
/// is made: a new guest's frames each posed the guest anew in models that were garbage a moment later, several
/// kilobytes a frame while the resort stood still. Outside a loan, models are simply made.
/// </summary>
static class LentModels
{
    [ThreadStatic]
    static List<Model>? lent;

    [ThreadStatic]
    static Stack<Model>? free;

    [ThreadStatic]
    static int open;

    /// <summary>
    /// Lends models until the loan is disposed, when every model lent during it is emptied for the next picture: what
    /// was set up in it must not be kept beyond it. Loans may be nested; each takes back only its own.
    /// </summary>
    public static Loan Open()
    {
        open++;
        return new((lent ??= []).Count);
    }

    /// <summary>An empty model, lent if a loan is open, with room for so many pieces.</summary>
    public static Model Take(int capacity)
    {
        if (open == 0)
            return new(capacity);
        var model = free is { Count: > 0 } spare ? spare.Pop() : new(capacity);
        lent!.Add(model);
        return model;
    }

    public readonly struct Loan(int first) : IDisposable
    {
        public void Dispose()
        {
            open--;
            var taken = lent!;
            free ??= new();
            for (var i = first; i < taken.Count; i++)
            {
                taken[i].Empty();
                free.Push(taken[i]);
            }
            taken.RemoveRange(first, taken.Count - first);
        }
    }
}
