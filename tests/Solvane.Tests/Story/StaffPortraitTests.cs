/*
 * Checks how a staff portrait shows story state: the row of task badges, the gift that replaces
 * it, and the chapter mark. Portrait feeds a badge type, a chapter number and progress pairs
 * through the view strategy into a newly spawned view, and ShownSlots reduces that view to the
 * positions of its active badges. Each call builds its own view, so the cases do not affect one
 * another.
 */
namespace Solvane.Tests;

public class StaffPortraitTests : PlayerFixture
{
    static StaffPortraitUI Portrait(
        ChapterIndicatorController.BadgeType badge,
        int chapter,
        params (int Progress, int Goal)[] tasks
    )
    {
        var view = StaffPortraitLayout.Build().Spawn().Get<StaffPortraitUI>()!;
        new StaffPortraitViewStrategy().SetView(
            new StaffPortraitData
            {
                chapterBadgeType = badge,
                chapterNo = chapter,
                taskBadgesData =
                [
                    .. tasks.Select(task => new TaskBadgeData
                    {
                        currentProgress = task.Progress,
                        requiredProgress = task.Goal,
                    }),
                ],
            },
            view
        );
        return view;
    }

    /// <summary>
    /// Returns positions in taskBadgeViews, counted from 0, so a test sees where the badges sit and
    /// not just how many there are.
    /// </summary>
    static int[] ShownSlots(StaffPortraitUI view) =>
        [
            .. view
                .taskBadgeViews.Select((badge, slot) => (badge, slot))
                .Where(b => b.badge.Owner.ActiveSelf)
                .Select(b => b.slot),
        ];

    [Fact]
    public void Task_badges_sit_centred_and_a_finished_set_shows_the_gift()
    {
        var inProgress = ChapterIndicatorController.BadgeType.inProgress;
        // One badge takes slot 2, two take 1 and 3, three take 0, 2 and 4, which keeps the row
        // balanced around slot 2.
        Assert.Equal([2], ShownSlots(Portrait(inProgress, 1, (0, 3))));
        Assert.Equal([1, 3], ShownSlots(Portrait(inProgress, 1, (0, 3), (1, 2))));
        Assert.Equal([0, 2, 4], ShownSlots(Portrait(inProgress, 1, (0, 3), (1, 2), (0, 1))));
        // The layout follows the three tasks given, and the zero goal then leaves slot 2 empty
        // instead of moving its neighbours inwards.
        Assert.Equal([0, 4], ShownSlots(Portrait(inProgress, 1, (0, 3), (0, 0), (0, 1)))); // A goal of 0 shows no badge.

        var done = Portrait(inProgress, 1, (5, 5), (7, 5));
        Assert.True(done.giftImage.ActiveSelf);
        Assert.False(done.taskIndicatorsWrapper.ActiveSelf);
        Assert.All(done.taskBadges, badge => Assert.True(badge.checkmark.ActiveSelf));

        // "All tasks are finished" holds trivially for an empty set, so this case pins that no
        // tasks means no gift.
        var empty = Portrait(inProgress, 1);
        Assert.False(empty.giftImage.ActiveSelf);
        Assert.True(empty.taskIndicatorsWrapper.ActiveSelf);
    }

    [Fact]
    public void The_chapter_mark_takes_the_background_and_sign_of_its_kind()
    {
        var locked = Portrait(ChapterIndicatorController.BadgeType.locked, 1).chapterIndicator;
        Assert.Same(locked.chapterLockedBg, locked.badgeBg.Skin);
        Assert.True(locked.badgeIcon.Owner.ActiveSelf);
        Assert.False(locked.chapterNumber.Owner.ActiveSelf);

        var told = Portrait(ChapterIndicatorController.BadgeType.inProgress, 4).chapterIndicator;
        Assert.Same(told.chapterInProgressBg, told.badgeBg.Skin);
        Assert.Equal("IV", told.chapterNumber.Text);
        Assert.True(told.chapterNumber.Owner.ActiveSelf);

        var completed = Portrait(ChapterIndicatorController.BadgeType.completed, 2).chapterIndicator;
        Assert.Same(completed.chapterCompletedBg, completed.badgeBg.Skin);
        Assert.False(completed.badgeIcon.Owner.ActiveSelf);
        Assert.False(completed.chapterNumber.Owner.ActiveSelf);

        var toStart = Portrait(ChapterIndicatorController.BadgeType.canStart, 1);
        Assert.False(toStart.chapterIndicator.badge.ActiveSelf);
        Assert.True(toStart.newChapterIndicator.ActiveSelf);
        Assert.True(toStart.Owner.ActiveSelf);
    }
}
