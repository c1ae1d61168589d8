/*
 * Groups the social bridges behind one contract; each is nullable, so callers must check a bridge
 * before using it.
 */
namespace Kestrum.Plugins;

public interface ISocial
{
    IFacebook? Facebook { get; }
    ITwitter? Twitter { get; }
    ISms? Sms { get; }
    IMail? Mail { get; }
    IWhatsapp? Whatsapp { get; }
    IRating? Rating { get; }

    void Initialize();

    void Deinitialize();

    void OpenSharePanel(string text);

    void OpenSharePanel(string text, string url);
}
