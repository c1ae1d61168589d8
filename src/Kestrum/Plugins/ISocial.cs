namespace Kestrum.Plugins;

public interface ISocial
{
    void Initialize();

    void Deinitialize();

    void OpenSharePanel(string text);
}
