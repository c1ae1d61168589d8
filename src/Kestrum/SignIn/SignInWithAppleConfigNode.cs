using Kestrum.Config;

namespace Kestrum.SignInWithApple.Configuration;

public sealed class SignInWithAppleConfigNode : ConfigNode
{
    public const string NodeKey = "signInWithApple";
    public const string DefaultFileName = "Sign in with Apple Config Node";

    /// <summary>The scopes asked for in a full sign-in.</summary>
    public LoginOptions loginOptions = LoginOptions.None;

    /// <summary>Drive the platform's updates, so that revocations arrive.</summary>
    public bool listenForCredentialRevocation = true;

    /// <summary>Editor builds only; this build has none.</summary>
    public bool simulateEditorSignIn = true;

    public AppleIdCredential editorCredential = new(
        Guid.NewGuid().ToString(),
        Email: "player@example.com",
        GivenName: "Sample",
        FamilyName: "Player"
    );

    public override string Key => NodeKey;
}
