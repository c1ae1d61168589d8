/*
 * Switches a badge's parts on directly, then checks that setting the default state still hides the
 * body and leaves the badge Empty.
 */
namespace Solvane.Tests;

public sealed class BadgeControllerTests : PlayerFixture
{
    [Fact]
    public void An_empty_picture_asked_for_again_hides_parts_left_showing()
    {
        var holder = new SceneObject().Spawn();
        var badge = BadgeTemplate.Attach(holder, Vector3.Zero, holder.Add<InertObject>(), BadgeParent.Default);
        badge.ActivateChildrens();
        Assert.True(badge.view.body.ActiveSelf);

        badge.SetState(default);

        Assert.Equal(BadgeType.Empty, badge.currentBadge);
        Assert.False(badge.view.body.ActiveSelf);
    }
}
