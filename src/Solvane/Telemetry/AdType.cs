namespace Solvane;

// TODO(telemetry): placeholder
public enum AdType { }
