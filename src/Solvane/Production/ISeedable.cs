namespace Solvane;

/// <summary>Something that a seed dragged over the island may be sown on.</summary>
public interface ISeedable
{
    /// <summary>True when the seed was sown at that tile.</summary>
    bool Seed(Vector2i position, ItemRef item);

    Vector2i GetPosition();
}
