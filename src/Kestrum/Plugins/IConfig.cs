/*
 * Gives configuration parameters by name as text, and announces a newly downloaded configuration
 * by event.
 */
namespace Kestrum.Plugins;

public interface IConfig
{
    bool IsConfigDownloaded { get; }

    event Action? NewConfigDownloaded;

    void Initialize();

    void Deinitialize();

    bool IsInReview();

    string GetParameter(string name);
}
