namespace Kestrum;

/// <summary>Marks a framework service: the registry creates, starts and stops every class that implements it.</summary>
public interface ICoreService : ICoreServiceBase;
