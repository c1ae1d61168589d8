/*
 * Holds only a record that pairs an amount with a discount.
 */
namespace Solvane;

// TODO(card): placeholder
public class ConfirmationPopupInitializer
{
    public sealed record AmountDiscountData(int Amount, float Discount);
}
