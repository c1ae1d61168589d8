namespace Kestrum.SignInWithApple;

/// <summary>Makes the platform's authentication manager; on the desktop a stand-in.</summary>
public static class SignInWithApplePlatform
{
    public static Func<IAppleAuthManager> CreateManager { get; set; } = () => new DesktopAppleAuthManager();
}
