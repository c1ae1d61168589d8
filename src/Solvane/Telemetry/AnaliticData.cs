namespace Solvane;

// TODO(telemetry): placeholder
public class AnaliticData;
