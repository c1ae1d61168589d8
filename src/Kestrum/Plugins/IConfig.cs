namespace Kestrum.Plugins;

public interface IConfig
{
    bool IsConfigDownloaded { get; }

    event Action? NewConfigDownloaded;

    string GetParameter(string name);
}
