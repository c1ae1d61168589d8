/*
 * Builds one clickable node out of layers, stacked in the order they are listed, and hands the
 * caller the view whose fields point at them. Both backgrounds start shown, while the in-service
 * face, both frames and the glint start hidden. A controller attached beside the view shares its
 * node.
 */
using Solvane.Art;

namespace Solvane;

public static partial class Widgets
{
    /// <summary>A client's portrait: face, background (plain or premium), selection frames and a glint, as one button.</summary>
    public static SceneObject Portrait(out CustomerAvatarUI portrait, float size)
    {
        var view = new CustomerAvatarUI();
        portrait = view;
        var frame = size * 1.1f;
        // Both frames are a tenth larger than the portrait, 220 for a size of 200, so they stand
        // out around its edge.
        var deselected = Stack(frame, frame).On(Skins.Selection).As(out view.deselectedFrame).Hidden();
        deselected.SetGrey(true);
        return Stack(
                size,
                size,
                Stack(size, size).On(Skins.Stage).As(out view.basicBackground),
                Stack(size, size).On(Skins.GoldCard).As(out view.premiumBackground),
                Icon(out view.face, size * 0.92f),
                Icon(out view.inServiceAvatar, size * 0.8f).Hidden(),
                Stack(frame, frame).On(Skins.Selection).As(out view.selectedFrame).Hidden(),
                deselected,
                Icon(Glyphs.Sparkle, size * 0.3f)
                    .At(Anchor.TopRight, -size * 0.08f, -size * 0.08f)
                    .Having(new PulseAnimation())
                    .As(out view.lightSweep)
                    .Hidden()
            )
            .Clickable(out view.onAvatarButton)
            .Having(view, new CustomerAvatarController())
            .Named("Portrait");
    }
}
