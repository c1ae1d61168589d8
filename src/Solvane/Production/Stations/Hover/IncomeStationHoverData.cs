namespace Solvane;

/// <summary>What the hover of a counting station tells: its name, its income, its interval and its chance of a tool.</summary>
public sealed record IncomeStationHoverData(
    string incomeHeaderTerm,
    int incomeAmount,
    int incomeTime,
    int incomeChance
);
