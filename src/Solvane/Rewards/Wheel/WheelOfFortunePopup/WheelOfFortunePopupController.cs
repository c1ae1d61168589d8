/*
 * Binds the wheel popup's data, view and default strategy together.
 */
namespace Solvane;

public sealed class WheelOfFortunePopupController
    : ViewController<WheelOfFortunePopupData, WheelOfFortunePopupUI, WheelOfFortunePopupDefaultStrategy>;
