namespace Solvane;

static class DecorationTemplate
{
    /// <summary>Marks each place where a client can sit, after the model among the visual's children.</summary>
    public static void Dress(ObjectLook look)
    {
        foreach (var spot in look.Data.spotsData)
            look.Visual.AddChild("Spot", spot.GetPos().ToWorld() - look.Visual.LocalPosition);
    }
}
