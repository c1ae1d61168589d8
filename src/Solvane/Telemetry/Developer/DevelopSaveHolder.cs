namespace Solvane;

// TODO(telemetry): the developer save tool that makes these choices.
public sealed class DevelopSaveHolder
{
    public string ForcedCognito = "",
        SaveName = "",
        Postfix = "";

    public static DevelopSaveHolder? Instance { get; set; }
}

// TODO(telemetry): the developer save tool's screen.
public static class DevelopSaveController
{
    public static bool IsEnabled { get; set; }
}
