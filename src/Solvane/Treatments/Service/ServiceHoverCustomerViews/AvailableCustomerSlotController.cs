/*
 * Ties an available customer's data and widgets to the strategy that draws them.
 */
namespace Solvane;

public sealed class AvailableCustomerSlotController
    : ViewController<AvailableCustomerSlotData, AvailableCustomerSlotUI, AvailableCustomerSlotViewStrategy>;
