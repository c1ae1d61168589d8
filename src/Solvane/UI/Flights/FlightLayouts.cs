/*
 * Builds the two things GiftSystem sends off: a reward icon with its figure, and a minus label.
 * The methods only assemble and fill them; GiftSystem then spawns the owner and starts the
 * movement.
 */
using static Solvane.Widgets;

namespace Solvane;

static class FlightLayouts
{
    static readonly TextFormat Figure = TextStyle.Outlined with { Size = 44 };

    public static GiftMoving Gift(Sprite picture, string text, bool isBonus)
    {
        // Made before the layout so that the out arguments can fill its fields directly.
        var gift = new GiftMoving();
        Stack(
                96,
                96,
                Icon(out gift.bonusIcon, 190, Glyphs.Sunburst),
                Icon(out gift.giftIcon, 96, picture),
                Label(out gift.text, Figure).Pin(Anchor.Right, Anchor.Left, 4)
            )
            .Having(gift)
            .Named("Gift");
        gift.text.Text = text;
        gift.bonusIcon.SetActive(isBonus);
        return gift;
    }

    public static ItemUsed ItemUsed(Sprite picture, string text, bool inWorld)
    {
        var root = new SceneObject(nameof(ItemUsed)).With(Row(4, Text(text, TextStyle.Outlined), Icon(picture, 60)));
        // In the world the label has no canvas above it and brings its own; on the screen it is
        // spawned under GiftSystem's owner.
        if (inWorld)
            root.Add(new WorldCanvas { UnitsPerWorldUnit = 1 });
        return root.Add<ItemUsed>();
    }
}
