/*
 * Scroll list for available-customer slots; its behaviour comes from the base class.
 */
namespace Solvane;

public sealed class AvailableCustomersScrollManager
    : AbstractScrollUIManager<AvailableCustomerSlotData, AvailableCustomerSlotUI>;
