using static Solvane.Widgets;

namespace Solvane;

/// <summary>What an income station has beyond its model: the people who work at it and the bar of its next coins.</summary>
public static class StationTemplate
{
    const float BarWidth = 150;
    const float BarHeight = 30;

    /// <summary>Where the bar of the next coins floats, from the station's middle.</summary>
    public static readonly Vector3 BadgeOffset = ObjectTemplates.OnScreen(0, 3.7f);

    public static void Dress(ObjectLook look)
    {
        look.Visual.Add(new IncomeClientsBehaviourController { clientAnimators = [look.Model] });
        var badge = new IncomeStationsProgressBadge();
        new SceneObject("IncomeProgress") { LocalPosition = BadgeOffset }
            .With(
                Stack(
                    BarWidth,
                    BarHeight,
                    Bar(out badge.fillBar, out _, BarWidth, height: BarHeight).On(Skins.Pill).As(out badge.bgBar)
                )
            )
            .Having(new WorldCanvas(), badge)
            .SetParent(look.Visual);
    }
}
