/*
 * Describes how the flat row of 35 concierge numbers is divided into named groups. Each field in
 * Data gives a start index and, for groups, a count; Labels names the same groups in the same
 * order. Moving or resizing one group shifts the indexes after it and the field amount in
 * ConciergeConfig.
 */
namespace Solvane;

/// <summary>Chances, amounts, delivery times and voucher prices of the three order tiers.</summary>
public sealed class ConciergeConfigGenerator : LabelledConfigGenerator<ConciergeConfigGenerator.Data>
{
    /// <summary>
    /// Ten labels for the ten fields of Data, in matching order.
    /// </summary>
    protected override string[] Labels =>
        [
            "Bonus Change For Class 1",
            "Bonus Change For Class 2",
            "Bonus Change For Class 3",
            "Enhancement Amount For Class 1",
            "Enhancement Amount For Class 2",
            "Enhancement Amount For Class 3",
            "Cooldown Class 1 | Class 2 | Class 3",
            "Tickets Class 1 | Class 2 | Class 3",
            "Enhancement Shop Missing Resources Enabled",
            "Tutorial Vouchers Amount",
        ];

    public sealed class Data : ChunkedData
    {
        public ChanceChunk bonusClass1_Basic_Elem0Special_Elem1Finest_Elem2 = new(0, 3);
        public ChanceChunk bonusClass2_Basic_Elem0Special_Elem1Finest_Elem2 = new(3, 3);
        public ChanceChunk bonusClass3_Basic_Elem0Special_Elem1Finest_Elem2 = new(6, 3);
        /// <summary>
        /// Each element takes three numbers, so two elements starting at 9 fill indexes 9 to 14 and
        /// the next group starts at 15.
        /// </summary>
        public MinMaxChanceChunk amountClass1_Ordered_Elem0Bonus_Elem1 = new(9, 2);
        public MinMaxChanceChunk amountClass2_Ordered_Elem0Bonus_Elem1 = new(15, 2);
        public MinMaxChanceChunk amountClass3_Ordered_Elem0Bonus_Elem1 = new(21, 2);
        /// <summary>
        /// One number per tier: index 27 for tier 1, 28 for tier 2 and 29 for tier 3.
        /// </summary>
        public MultiValueData cooldown_Class1_Elem0Class2_Elem1Class3_Elem2 = new(27, 3);
        public MultiValueData tickets_Class1_Elem0Class2_Elem1Class3_Elem2 = new(30, 3);

        /// <summary>1 lets the player buy in the enhancement shop.</summary>
        public SingleValueData enhancementShopMissingResourcesEnabled = new(33);
        public SingleValueData tutorial_vouchers_amount = new(34);
    }
}
