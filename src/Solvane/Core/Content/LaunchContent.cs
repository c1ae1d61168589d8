using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>
/// The content files that the resort's first frame reads on the main thread, described when the game is built, so
/// that a launch spends no time working out by reflection how to read them. Reading them this way gives the same
/// values as <see cref="ContentFiles.Json"/> does, with the same options: only the description differs.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(IslandPlaces))]
[JsonSerializable(typeof(FixedFeatures.Settings))]
[JsonSerializable(typeof(CameraConfiguration))]
[JsonSerializable(typeof(LegacyCodeWrapper))]
[JsonSerializable(typeof(OrchardLayout))]
[JsonSerializable(typeof(Dictionary<string, Vector2[]>))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(List<TutorialChainsData.StepData>))]
[JsonSerializable(typeof(Dictionary<QuestType, List<TutorialChainsData.StepData>>))]
[JsonSerializable(typeof(TutorialChainsData.ScriptedClientsData))]
[JsonSerializable(typeof(StoreCatalogue))]
[JsonSerializable(typeof(Neighbourhood.NeighbourList))]
sealed partial class LaunchContent : JsonSerializerContext
{
    /// <summary>Bound to a copy of <see cref="ContentFiles.Json"/>, whose converters and rules it keeps.</summary>
    public static LaunchContent Read { get; } = new(new JsonSerializerOptions(ContentFiles.Json));
}
