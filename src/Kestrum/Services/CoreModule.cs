namespace Kestrum;

/// <summary>The former name of <see cref="CoreService"/>.</summary>
public abstract class CoreModule : CoreService;
