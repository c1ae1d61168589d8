/*
 * Lays out the popup for locked features and builds single price entries. Build creates the view
 * component and lets the widgets fill its fields through out parameters and As, then attaches the
 * view, its controller and its initializer to the popup. The texts, pictures and visibility are
 * set later by the popup strategies, which also call Price for each entry.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.LockedFeature)]
static class LockedFeatureLayout
{
    const float TextWidth = 640;

    static SceneObject Build()
    {
        // The view must exist before the widget calls, because they write their labels, images and
        // buttons straight into its fields.
        var view = new LockedFeaturePopup();
        return Popup(
                out view.title,
                width: 1290,
                out view.exitButton,
                Row(
                    36,
                    Stage(
                        Icon(out view.picture, 470),
                        Icon("padlock", 130).Dock(Anchor.BottomRight, -10, 10).As(out view.padlock)
                    ),
                    Column(
                            22,
                            Label(out view.unlockLocalize, TextStyle.Heading).MaxWidth(TextWidth),
                            Label(out view.descriptionText, TextStyle.Body).Width(TextWidth),
                            Column(
                                    4,
                                    Row(4, Amount(out view.incomeAmount, "coin"), Timer(out view.incomeTime)),
                                    Label(out view.incomeChance, TextStyle.Note, "SHOP/TOOL_CHANCE").Width(TextWidth)
                                )
                                .As(out view.incomeDescription),
                            Row(8).Pad(22, 14).On(Skins.Well).As(out view.resourcePanel),
                            Button(out view.confirmButton, null, ButtonStyle.Confirm).Named("Confirm")
                        )
                        .Width(TextWidth)
                )
            )
            .Having(view, new LockedFeaturePopupController(), new LockedFeaturePopupInitializer());
    }

    /// <summary>
    /// An entry without a picture is a sign such as " +" and becomes plain heading text. One with a
    /// picture shows its amount below the icon, in the lacking colour when the player has too
    /// little.
    /// </summary>
    public static SceneObject Price(LockedFeatureResourceData row) =>
        row.ItemImage == null
            ? Text(row.ItemAmount, TextStyle.Heading)
            : Column(
                0,
                Icon(row.ItemImage, 88),
                Text(row.ItemAmount, row.IsLacking ? TextStyle.Amount with { Color = Theme.Lacking } : TextStyle.Amount)
            );
}
