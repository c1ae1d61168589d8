namespace Solvane;

/// <summary>
/// Marks a piece of the interface that stays on screen over the island, as the HUD's counters and buttons do, and that
/// hovers and tooltips keep clear of: see <c>KeptClear</c>.
/// </summary>
public sealed class KeptClear : Component
{
    static readonly List<KeptClear> Shown = [];

    /// <summary>
    /// In pixels; pieces slid away, of no size or faded out (the storage counter between its showings) are left out. Walked by every badge and reward on the island each
    /// frame, so a <c>foreach</c> over it allocates nothing.
    /// </summary>
    public static ShownPieces Pieces() => default;

    /// <summary>The shown pieces' rectangles, walked in place.</summary>
    public readonly struct ShownPieces : IEnumerable<Rect>
    {
        public Enumerator GetEnumerator() => new(Shown);

        IEnumerator<Rect> IEnumerable<Rect>.GetEnumerator() => GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

        public struct Enumerator(List<KeptClear> pieces) : IEnumerator<Rect>
        {
            int index = -1;

            public Rect Current { get; private set; }

            readonly object System.Collections.IEnumerator.Current => Current;

            public bool MoveNext()
            {
                while (++index < pieces.Count)
                    if (
                        pieces[index].Owner.Rect.ScreenRect is { Width: > 0, Height: > 0 } rect
                        && !FadedOut(pieces[index].Owner)
                    )
                    {
                        Current = rect;
                        return true;
                    }
                return false;
            }

            public void Reset() => index = -1;

            public readonly void Dispose() { }
        }
    }

    /// <summary>A piece whose group, or a group around it, is wholly transparent does not show.</summary>
    static bool FadedOut(SceneObject piece)
    {
        for (var node = piece; node is not null; node = node.Parent)
            if (node.Get<CanvasGroup>() is { Alpha: <= 0 })
                return true;
        return false;
    }

    /// <summary>Whether a rectangle in pixels covers none of the pieces.</summary>
    public static bool IsClear(Rect area)
    {
        foreach (var piece in Pieces())
            if (piece.Overlaps(area))
                return false;
        return true;
    }

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
