namespace Solvane;

/// <summary>Something that a harvest tool dragged over the island may reap.</summary>
public interface ICollectable
{
    /// <summary>True when something was harvested at that tile.</summary>
    bool Collect(Vector2i position);

    Vector2i GetPosition();
}
