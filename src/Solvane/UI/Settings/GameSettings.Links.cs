namespace Solvane;

public sealed partial record GameSettings
{
    public string PrivacyUrl { get; init; } = "https://solvane.example/privacy";
    public string TermsUrl { get; init; } = "https://solvane.example/terms";
    public string FacebookPageUrl { get; init; } = "https://solvane.example/facebook";
    public string InstagramPageUrl { get; init; } = "https://solvane.example/instagram";
}
