namespace Solvane;

/// <summary>Makes its object, in the interface or in the world, the target of a slot for as long as it is active.</summary>
public sealed class Giftable(GiftSlot slot) : Component
{
    const string Trigger = "Giftable";

    static readonly List<Giftable> Active = [];

    public Animator? anim;

    public GiftSlot Slot => slot;

    /// <summary>In canvas units from the centre of the screen.</summary>
    public Vector2 CanvasPosition =>
        GetInParents<ScreenCanvas>() != null
            ? ScreenCanvas.FromScreen(Owner.Position.XY())
            : GiftSystem.ToCanvas(Owner.Position);

    /// <summary>The target that became active last.</summary>
    public static Giftable? Of(GiftSlot slot) => Active.FindLast(target => target.Slot == slot);

    /// <summary>Gives an object the swell with which it takes a reward.</summary>
    public static Animator Pulse(SceneObject target) =>
        target
            .Add<Animator>()
            .State("idle", 0, _ => target.LocalScale = Vector3.One)
            .State(Trigger, .25f, t => target.LocalScale = new(1 + .22f * Ease.Arc(t)), next: "idle");

    public void RunItemAddedAnimation() => anim?.SetTrigger(Trigger);

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
