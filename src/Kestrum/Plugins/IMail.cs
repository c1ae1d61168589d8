/*
 * Declares a mail composer opened with subject and body, and optionally with recipients.
 */
namespace Kestrum.Plugins;

public interface IMail
{
    void Initialize();

    void Deinitialize();

    void ShowComposer(string subject, string body);

    void ShowComposer(string subject, string body, IReadOnlyList<string> recipients);
}
