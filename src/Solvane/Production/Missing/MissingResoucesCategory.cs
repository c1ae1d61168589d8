namespace Solvane;

// TODO(production): placeholder
public enum MissingResoucesCategory
{
    RivevidBuy,
    Building,
    Collecting,
    Removing,
    Production,
    Seeding,
    Treatment,
}
