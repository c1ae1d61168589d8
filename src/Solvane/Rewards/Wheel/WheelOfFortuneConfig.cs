namespace Solvane;

// TODO(rewards): the wheel's remote settings and the rest of its built-in record
public static class WheelOfFortuneConfig
{
    public sealed record WheelOfFortuneValueData(int TicketDiamondCost);

    static readonly WheelOfFortuneValueData fallbackValues = new(TicketDiamondCost: 3);

    public static WheelOfFortuneValueData Values => fallbackValues;
}
