/*
 * Declares the rating bridge: callers open the rate page, and outcomes arrive as events.
 */
namespace Kestrum.Plugins;

public interface IRating
{
    event Action? RatingPageOpened;
    event Action? RatingSuccess;
    event Action? RatingFail;

    void Initialize();

    void Deinitialize();

    bool IsAvailable();

    void OpenRatePage();
}
