namespace Kestrum;

/// <summary>The former name of <see cref="AsyncCoreService"/>.</summary>
public abstract class AsyncCoreModule : AsyncCoreService;
