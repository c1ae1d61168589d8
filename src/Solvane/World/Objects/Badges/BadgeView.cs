/*
 * Holds the renderers, colliders and label of one badge and drives them in two ways. Show copies a
 * picture onto them, while Idle is run by the animator's floating clip and moves the body, stars
 * and glow. The opening and closing clips write the body's scale too, so Idle has to run after
 * them, not alongside.
 */
namespace Solvane;

/// <summary>The parts of a badge and how a picture is put on them.</summary>
sealed class BadgeView
{
    const float StarGap = 0.52f;

    static readonly Curve pulsingCurve = Curve.Smooth((0, 1), (0.5f, 1.1f), (1, 1)).Looping();

    public required SceneObject body;
    public required Animator animator;
    public required SpriteRenderer _badgeBackground;
    public required SpriteRenderer _badgeIcon;
    public required SpriteRenderer _badgeSubIcon;
    public required SpriteRenderer glow;
    public required SpriteRenderer premiumTimer;
    public required SceneObject _stars;
    public required Collider _mainCollider;
    public required Collider _roomCollider;
    public required Label _chapterNumber;
    public bool isBlinkingIdle;

    public void Show(BadgeImageData image)
    {
        _badgeBackground.Sprite = image.badgeBackground;
        _badgeIcon.Sprite = image.badgeIcon;
        // An image that leaves the scale unset holds zero, which would shrink the icon to nothing,
        // so zero is read as full size.
        _badgeIcon.Owner.LocalScale = image.badgeIconScale == Vector3.Zero ? Vector3.One : image.badgeIconScale;
        _badgeIcon.Roll = image.badgeIconRotate.Z;
        _badgeSubIcon.Sprite = image.badgeSubIcon;
        _chapterNumber.Text = image.text ?? "";
        _chapterNumber.Owner.Parent!.SetActive(!string.IsNullOrEmpty(image.text));
        _mainCollider.Enabled = image.isMainColliderEnabled;
        _roomCollider.Enabled = image.isRoomColliderEnabled;
        glow.Enabled = image.isGlowActive;
        premiumTimer.Enabled = image.hasPremiumTimer;
        SetBadgeStars(image);
    }

    /// <summary>Floats up and down; a blinking badge also throbs.</summary>
    public void Idle(float phase)
    {
        // Doubling gives two throbs per unit of phase: 0.25 reads the curve at 0.5, its peak of
        // 1.1.
        float pulse = pulsingCurve.Evaluate(phase * 2);
        body.LocalPosition = ObjectTemplates.OnScreen(0, 0.06f * MathF.Sin(phase * MathF.Tau));
        body.LocalScale = new(isBlinkingIdle ? pulse : 1);
        _stars.LocalScale = new(pulse);
        glow.Roll = phase * 30;
    }

    void SetBadgeStars(BadgeImageData image)
    {
        // Other kinds get a count of 0, which hides stars left by an earlier picture.
        int count = image.badgeType == BadgeType.TreatmentShowStars ? image.packSize : 0;
        foreach (var (index, star) in _stars.Children.Index())
        {
            star.SetActive(index < count);
            // Centres the row on the badge: three stars stand at -0.52, 0 and 0.52, two at -0.26
            // and 0.26.
            star.LocalPosition = ObjectTemplates.OnScreen((index - (count - 1) / 2f) * StarGap, 0);
            star.Require<SpriteRenderer>().Sprite = index < image.treatmentsCompleted ? Glyphs.Star : Glyphs.EmptyStar;
        }
    }
}
