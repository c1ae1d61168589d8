/*
 * Declares the WhatsApp bridge: an availability check and sending a text.
 */
namespace Kestrum.Plugins;

public interface IWhatsapp
{
    void Initialize();

    void Deinitialize();

    bool IsAvailable();

    void SendMessage(string text);
}
