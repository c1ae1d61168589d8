namespace Solvane;

/// <summary>The size of an element of a <see cref="HorizontalCustomLayoutGroup"/>.</summary>
public sealed class ItemElement : Component
{
    public int targetWidth,
        targetHeight;

    /// <summary>The rows that it spans.</summary>
    public int verticalCellsNumber = 1;
}

/// <summary>Packs elements that span one or more rows into columns, from left to right.</summary>
public sealed class HorizontalCustomLayoutGroup(int contentHight, int margin, int rowsNumber = 2) : Component
{
    /// <summary>For each row, where its next element starts.</summary>
    readonly int[] column = new int[rowsNumber];

    public int GetCellHeight() => (contentHight - margin * (rowsNumber - 1)) / rowsNumber;

    public int GetY(int row) => row * (margin + GetCellHeight());

    public void ClearContent() => Array.Clear(column);

    public void AddElements(IEnumerable<SceneObject> elements)
    {
        foreach (var element in elements)
            AddElement(element);
    }

    public void AddElement(SceneObject element)
    {
        if (element.Get<ItemElement>() is not { } size)
            return;
        var row = Math.Max(0, Array.FindIndex(column, start => start != column[0]));
        if (row + size.verticalCellsNumber > rowsNumber)
        {
            Array.Fill(column, column[0]);
            row = 0;
        }
        var x = column[row];
        Array.Fill(column, x + margin + size.targetWidth, row, Math.Min(size.verticalCellsNumber, rowsNumber - row));
        element.At(Anchor.TopLeft, x + size.targetWidth / 2, -size.targetHeight / 2 - GetY(row)).SetParent(Owner);
        Owner.Size(x + size.targetWidth, contentHight);
    }
}
