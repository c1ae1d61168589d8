/*
 * Turns pointer events into scale animations, a click sound and the onClick event. Every squeeze
 * and bounce goes through Animate, which holds the single scale routine and stops the last one
 * before it starts the next. After a release, Idle resumes the bounce and the blinking if their
 * flags are set, and a press switches the blinking off.
 */
namespace Solvane;

/// <summary>Takes clicks and answers with a squeeze. A curve's value v scales the button by 1 + v.</summary>
public sealed class CustomButton : Component, IPressHandler, IClickHandler
{
    static readonly Curve Pressing = Curve.Smooth((0, 0), (.08f, -.07f));
    /// <summary>
    /// Begins at the -.07 where Pressing ends, so the scale goes on from .93 without a jump.
    /// </summary>
    static readonly Curve Releasing = Curve.Smooth((0, -.07f), (.08f, 0));
    static readonly Curve Clicking = Curve.Smooth((0, -.07f), (.08f, .05f), (.18f, 0));
    static readonly Curve Bouncing = Curve.Smooth((0, 0), (.45f, .06f), (.9f, 0));

    public bool isInteractable = true;

    /// <summary>What <see cref="isInteractable"/> returns to when the button is hidden.</summary>
    public bool setInteractableOnDisable = true;
    public bool isBouncingIdle,
        isBlinkingIdle;
    public ScriptUIAnimation? blinkAnimation;

    /// <summary>What is squeezed: the button's own object unless set.</summary>
    public SceneObject? target;

    Vector3 defaultScale = Vector3.One;
    Routine? animation;

    public event Action<PointerEvent>? onClick;

    SceneObject Target => target ?? Owner;

    /// <summary>The scale the squeezed object rests at, which the squeezes and bounces play around.</summary>
    public Vector3 RestingScale => defaultScale;

    /// <summary>
    /// Both are set because OnDisabled copies the second into the first; with isInteractable alone
    /// the choice would be lost on hiding.
    /// </summary>
    public void SetInteractable(bool interactable) => isInteractable = setInteractableOnDisable = interactable;

    public void SetBouncing(bool bouncing)
    {
        isBouncingIdle = bouncing;
        Bounce();
    }

    public void SetBlinking(bool blinking)
    {
        isBlinkingIdle = blinking;
        Blink(blinking);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        Animate(Pressing);
        Blink(false);
    }

    public void OnPointerEnter(PointerEvent pointer) => OnPointerDown(pointer);

    public void OnPointerExit(PointerEvent pointer) => Animate(Releasing, Idle);

    public void OnPointerUp(PointerEvent pointer) => Animate(Releasing, Idle);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!isInteractable)
            return;
        UISoundManager.PlayClick();
        Animate(Clicking);
        onClick?.Invoke(pointer);
    }

    protected override void OnCreated() => defaultScale = Target.LocalScale;

    protected override void OnEnabled()
    {
        // Hiding can cut a squeeze short, so the button comes back at its resting scale.
        Target.LocalScale = defaultScale;
        Idle();
    }

    protected override void OnDisabled() => isInteractable = setInteractableOnDisable;

    void Idle()
    {
        Bounce();
        Blink(isBlinkingIdle);
    }

    void Bounce()
    {
        // Each round starts the next through its callback and reads the flag only then, so turning
        // bouncing off lets the present round finish.
        if (isBouncingIdle)
            Animate(Bouncing, Bounce);
    }

    void Blink(bool blinks)
    {
        // Switched on before it is started, as a ScriptUIAnimation started on an inactive object
        // only waits to be enabled.
        blinkAnimation?.SetActive(blinks);
        if (blinks)
            blinkAnimation?.StartAnimation();
    }

    void Animate(Curve curve, Action? then = null)
    {
        if (!isInteractable)
            return;
        animation?.Stop();
        animation = StartRoutine(curve.Play(value => Target.LocalScale = defaultScale * (1 + value), then));
    }
}
