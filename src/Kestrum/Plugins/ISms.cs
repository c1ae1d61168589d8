/*
 * Declares the SMS bridge, whose composer takes a body and, optionally, recipients.
 */
namespace Kestrum.Plugins;

public interface ISms
{
    void Initialize();

    void Deinitialize();

    bool IsAvailable();

    void ShowComposer(string body);

    void ShowComposer(string body, IReadOnlyList<string> recipients);
}
