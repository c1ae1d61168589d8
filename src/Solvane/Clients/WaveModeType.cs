namespace Solvane;

// TODO(clients): placeholder
public enum WaveModeType
{
    Default,
}
