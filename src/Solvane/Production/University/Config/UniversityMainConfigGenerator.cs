/*
 * Describes the 25-value main row: eight pairs of minimum and maximum, then three triples for the
 * production time skills. Data cuts the row into groups by start and count, and the base class
 * pairs them with Labels by position.
 */
namespace Solvane;

/// <summary>How many cards and rooms a box may hold, and the three skills that all staff share.</summary>
public sealed class UniversityMainConfigGenerator : LabelledConfigGenerator<UniversityMainConfigGenerator.Data>
{
    /// <summary>
    /// Keep these in the order of the groups in Data. The pairing is by position and stops at the
    /// shorter side, so a missing label drops a group without an error.
    /// </summary>
    protected override string[] Labels =>
        [
            "Card cap in Story Box | Min 0 | Max 1",
            "Card cap in VIP Box | Min 0 | Max 1",
            "Card cap in Treasure Box | Min 0 | Max 1",
            "Card cap in Social Gift | Min 0 | Max 1",
            "Treatment cap in StoryBox | Min 0 | Max 1",
            "Treatment cap InVIPBox | Min 0 | Max 1",
            "Treatment cap in TreasureBox | Min 0 | Max 1",
            "Treatment cap in SocialGift | Min 0 | Max 1",
            "Modificator SaltProductionTime | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Modificator ClayProductionTime | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Modificator OrchardProductionTime | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
        ];

    public sealed class Data : ChunkedData
    {
        /// <summary>
        /// The groups must follow on without gaps: each start is the previous start plus its count,
        /// so inserting one shifts all that come after it and changes the field amount in
        /// UniversityConfig.
        /// </summary>
        public MultiValueData cardCapInStoryBox_Min0_Max1 = new(0, 2);
        public MultiValueData cardCapInVIPBox_Min0_Max1 = new(2, 2);
        public MultiValueData cardCapInTreasureBox_Min0_Max1 = new(4, 2);
        public MultiValueData cardCapInSocialGift_Min0_Max1 = new(6, 2);
        public MultiValueData treatmentCapInStoryBox_Min0_Max1 = new(8, 2);
        public MultiValueData treatmentCapInVIPBox_Min0_Max1 = new(10, 2);
        public MultiValueData treatmentCapInTreasureBox_Min0_Max1 = new(12, 2);
        public MultiValueData treatmentCapInSocialGift_Min0_Max1 = new(14, 2);
        /// <summary>
        /// The order here is salt, clay, orchard, while the epic group of the chance row runs clay,
        /// orchard, salt, so an index from one does not fit the other.
        /// </summary>
        public MultiValueData modificator_saltProductionTime_Step0MinLevel1MaxUpgradeLevel2 = new(16, 3);
        public MultiValueData modificator_clayProductionTime_Step0MinLevel1MaxUpgradeLevel2 = new(19, 3);
        public MultiValueData modificator_orchardProductionTime_Step0MinLevel1MaxUpgradeLevel2 = new(22, 3);
    }
}
