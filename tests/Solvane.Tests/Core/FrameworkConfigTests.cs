/*
 * Checks the shipped framework configuration against the code that relies on it: the digest built
 * into the framework, the types it names and the texts of the privacy notice. The text is read
 * from the content folder beside the test binaries, and the two tests that need its nodes each
 * parse it anew. The last test leaves the text aside and checks which assemblies the framework's
 * type list covers.
 */
using Kestrum.Config;
using Kestrum.Privacy.Configuration;
using Kestrum.Serialization.Json;
using Kestrum.Utility;

namespace Solvane.Tests;

public sealed class FrameworkConfigTests
{
    static readonly string Text = File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "content", ConfigTools.RelativeConfigPath)
    );

    [Fact]
    public void The_built_in_digest_is_the_shipped_file_s()
    {
        // The digest covers the raw text, so even a changed space or line ending needs a new
        // HashValue.
        Assert.True(
            Kestrum.Data.Config.ConfigHash.HashValue == CryptographyUtility.MD5(Text),
            $"content/{ConfigTools.RelativeConfigPath} changed: set ConfigHash.HashValue to {CryptographyUtility.MD5(Text)}."
        );
    }

    [Fact]
    public void The_consent_node_asks_for_the_privacy_policy_and_analytics_at_start()
    {
        var config = new Kestrum.Config.Config(Json.GetPropertyTreeFromJson(Text)!);
        var node = config.GetDeserializedPropertyTree<ConsentConfigNode>(ConsentConfigNode.ConfigKey)!;
        // Folds the entries that ask by themselves into one mask, so the two consents may come
        // from one entry or from two.
        var automatic = node.consentTypeViewConfigurations!.Where(entry => entry.askForConsentAutomatically)
            .Aggregate(Kestrum.ConsentType.None, (mask, entry) => mask | entry.consentType);
        // HasFlag with a combined value needs both bits, so one of the two consents alone fails.
        Assert.True(automatic.HasFlag(Kestrum.ConsentType.PrivacyPolicy | Kestrum.ConsentType.Analytics));
        // Types are named as text here, which the compiler cannot check; one that the lookup
        // cannot find shows up as null.
        Assert.NotNull(ReflectionUtility.GetTypeIncludingFormerNames(node.consentStatusDataTypeName));
        Assert.All(node.consentTypeViewConfigurations!, entry =>
            Assert.NotNull(ReflectionUtility.GetTypeIncludingFormerNames(entry.consentViewTypeName))
        );
    }

    [Fact]
    public void The_privacy_notice_reads_every_text_from_the_game_s_tables()
    {
        var config = new Kestrum.Config.Config(Json.GetPropertyTreeFromJson(Text)!);
        var node = config.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>(
            PrivacyPolicyViewConfigNode.ConfigKey
        )!;
        var configured = config.GetProperty("servicesFacade/servicesConfig/localizationServiceType", "").Value;
        // The texts below are looked up through GameLocalizationService, which proves something
        // about the notice only if the configuration names that same service.
        Assert.Equal(typeof(GameLocalizationService), ReflectionUtility.GetTypeIncludingFormerNames(configured));
        Assert.True(node.useLocalizationModule);
        var localization = new GameLocalizationService();
        Assert.All(
            [
                (node.popupTitleKey, node.popupTitleText),
                (node.popupContentKey, node.popupContentText),
                (node.termsOfServiceButtonLabelKey, node.termsOfServiceButtonLabelText),
                (node.privacyPolicyButtonLabelKey, node.privacyPolicyButtonLabelText),
                (node.acknowledgeButtonLabelKey, node.acknowledgeButtonLabelText),
                (node.cancelMessageKey, node.cancelMessageText),
            ],
            entry => Assert.Equal(entry.Item2, localization.GetString(entry.Item1, Localization.DefaultLanguage))
        );
    }

    [Fact]
    public void The_framework_lists_the_game_s_types_and_none_of_the_libraries_it_ships_beside_them()
    {
        // The window's, the tables' and the database's libraries: thousands of types that nothing looks up by name.
        string[] libraries = ["SDL3-CS", "AWSSDK.Core", "AWSSDK.DynamoDBv2", "SQLitePCLRaw.core", "Tmds.DBus.Protocol"];
        // Loaded first, because a library that is not in the process yet could be absent from the
        // list for that reason alone.
        foreach (var library in libraries)
            System.Reflection.Assembly.Load(library);

        var listed = ReflectionUtility.GetAllTypes().Select(type => type.Assembly.GetName().Name).ToHashSet();

        Assert.Empty(listed.Intersect(libraries));
        // Superset takes the required names first: the list may hold more assemblies, but must
        // have these five.
        Assert.Superset(new HashSet<string?> { "Solvane", "Solvane.Art", "Kestrum", "CloudTables", "Nimbra" }, listed);
    }
}
