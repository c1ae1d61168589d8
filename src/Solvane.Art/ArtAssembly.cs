namespace Solvane.Art;

/// <summary>Marks the assembly that holds every picture and sound.</summary>
public static class ArtAssembly;
