namespace Solvane;

/// <summary>The gift that a staff member's skill may add to a harvest, a treatment or a machine's product.</summary>
public sealed class ExtraGiftConfigGenerator : LabelledConfigGenerator<ExtraGiftConfigGenerator.Data>
{
    protected override string[] Labels =>
        [
            "Initial Total Chance",
            "Brick",
            "Blueprint",
            "Hammer",
            "Bolt",
            "Measure",
            "Screwdriver",
            "Skill Upgrade Card",
            "Diamond",
            "Dynamite",
            "Hoe",
            "Axe",
        ];

    /// <summary>The base chance of any gift, then each kind's weight and amount.</summary>
    public sealed class Data : ChunkedData
    {
        public SingleValueData initalTotalChance = new(0);
        public MinMaxChanceChunk brick = new(1, 1);
        public MinMaxChanceChunk blueprint = new(4, 1);
        public MinMaxChanceChunk hammer = new(7, 1);
        public MinMaxChanceChunk bolt = new(10, 1);
        public MinMaxChanceChunk measure = new(13, 1);
        public MinMaxChanceChunk screwdriver = new(16, 1);
        public MinMaxChanceChunk skillUpgradeCard = new(19, 1);
        public MinMaxChanceChunk diamond = new(22, 1);
        public MinMaxChanceChunk dynamite = new(25, 1);
        public MinMaxChanceChunk hoe = new(28, 1);
        public MinMaxChanceChunk axe = new(31, 1);
    }
}
