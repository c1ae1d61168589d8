namespace Kestrum.Plugins;

public interface IAds
{
    bool IsBackgroundAdActive { get; }

    void Initialize();

    void Deinitialize();
}
