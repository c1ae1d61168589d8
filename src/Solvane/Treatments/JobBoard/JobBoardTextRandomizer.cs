namespace Solvane;

/// <summary>Draws the lines that the staff say on the job board.</summary>
public static class JobBoardTextRandomizer
{
    const string Table = "treatment_dialogues";

    /// <summary>Empty when the table has no count for the stage.</summary>
    public static string GetRandomTextLocKey(TreatmentRoomType type, TreatmentStage stage)
    {
        var stem = stage == TreatmentStage.Treat ? $"{Stem(stage)}_{type.ToString().ToUpperInvariant()}" : Stem(stage);
        return TermVariants.Draw($"{Table}/{stem}_COUNT", stem + "_");
    }

    public static bool IsKeyOf(string key, TreatmentStage stage) =>
        key.StartsWith(Stem(stage), StringComparison.Ordinal);

    public static string GetText(string key) => key.Length == 0 ? "" : Localization.Get($"{Table}/{key}");

    static string Stem(TreatmentStage stage) =>
        stage switch
        {
            TreatmentStage.Treat => "WAITING_FOR_PRODUCTS",
            TreatmentStage.InQueue => "DURING_TREATMENT",
            _ => "CLIENT_DISMISSED",
        };
}
