/*
 * Assembles the concierge building and wires its animations to the Concierge component. The
 * character's states and the badge's closing state are named after the trigger constants that
 * Concierge fires, so the two have to change together. Taps on the badge are passed through
 * ConciergeBadgeController to the building's own OnClick.
 */
namespace Solvane;

/// <summary>The concierge's desk, with the character's moods for the order state and the gift badge above.</summary>
public static class ConciergeTemplate
{
    public const string Ordered = "ordered";
    public const string Received = "received";
    const float BadgeHeight = 3.4f;

    public static SceneObject Build()
    {
        var root = FeatureTemplate.Building<Concierge>();
        var concierge = root.Require<Concierge>();
        var desk = concierge.openStateObject!.Require<ModelRenderer>();
        concierge.characterAnimator = concierge
            .openStateObject.Add<Animator>()
            .State(Concierge.CONCIERGE_COMPLETED_ANIM_TRIGGER, pose: _ => desk.Variant = "")
            .State(Concierge.CONCIERGE_INPROGRESS_ANIM_TRIGGER, pose: _ => desk.Variant = Ordered)
            .State(Concierge.CONCIERGE_READY_ANIM_TRIGGER, pose: _ => desk.Variant = Received);

        // The tap callback looks the badge controller up when it is tapped, since that component
        // is added to root only after this call.
        var badge = BadgeTemplate.Fixed(
            root,
            "GiftBadge",
            Vector3.UnitY * BadgeHeight,
            ResourcesHolder.val.basicGift,
            () => root.Get<ConciergeBadgeController>()!.Clicked(),
            out var view
        );
        root.Add(new ConciergeBadgeController { concierge = concierge });
        // Shrinks the badge as t grows, then sets its visibility from badgeState. A badge reopened
        // during the closing therefore stays visible.
        view.animator.State(
            new(Concierge.BadgeCloseTrigger, BadgeTemplate.CloseSeconds, t => view.body.LocalScale = new(1 - t))
            {
                Events = [(BadgeTemplate.CloseSeconds, () => badge.SetActive(concierge.badgeState))],
            }
        );
        (concierge.badgeObject, concierge.badgeAnimator, concierge.badgeGiftRenderer) = (
            badge,
            view.animator,
            view._badgeIcon
        );
        return root;
    }
}
