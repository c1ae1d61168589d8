/*
 * Holds the widgets of one customer slot: a portrait and a button.
 */
namespace Solvane;

public sealed class AvailableCustomerSlotUI : Component
{
    public ServiceCustomerPortraitController portrait = null!;
    public ButtonUI press = null!;
}
