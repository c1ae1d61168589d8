namespace Solvane;

/// <summary>Something that can be put on the grid: its footprint and a factory for its look.</summary>
public sealed class ObjectTemplate(string name, TemplateData templateData, Func<SceneObject> build)
{
    public readonly TemplateData templateData = templateData;

    public string Name => name;

    /// <summary>Builds a new, inactive copy.</summary>
    public SceneObject Instantiate()
    {
        var copy = build();
        copy.SetActive(false);
        copy.Name = name;
        (copy.Get<TemplateController>() ?? copy.Add<TemplateController>()).templateData = templateData;
        return copy;
    }
}

/// <summary>Sits on every copy of a template and names its footprint.</summary>
public sealed class TemplateController : Component
{
    public TemplateData templateData = null!;
}
