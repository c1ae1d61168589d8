/*
 * Builds the storage counter's widgets hidden, with zero alpha, and wires the icon, bar and
 * over-limit label into a ProductStorageCounter, which drives them afterwards.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The storage's picture beside its fill, where flying items land.</summary>
public static class ProductStorageCounterLayout
{
    public static SceneObject Build()
    {
        // Created before the row because the widget calls below write its fields through their out
        // arguments.
        var counter = new ProductStorageCounter();
        return Row(
                10,
                Icon(out counter.storageIcon, 76, ResourcesHolder.val.warehauseIcon),
                Column(
                    2,
                    ProgressBar(out counter.storageBar, 250),
                    Label(out counter.overLimit, TextStyle.OutlinedSmall, ProductStorageCounter.OverLimitTerm)
                        .Width(250)
                        .Named("OverLimit")
                        .Hidden()
                )
            )
            .Pad(new Padding(16, 4, 24, 4))
            .On(Skins.Pill)
            .Having(counter.group = new CanvasGroup { Alpha = 0 }, counter)
            .Named("StorageCounter");
    }
}
