namespace Kestrum.Advertisements;

public interface IBanners
{
    Semaphore DisplayRestrictions { get; }
}
