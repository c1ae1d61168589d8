namespace Solvane;

/// <summary>The tutorial's step lists and its scripted clients. With the tutorial off, no client is scripted.</summary>
public sealed class TutorialDatabase_QRN
{
    private const int MaxLoggedSteps = 1000;

    public List<SolvaneTutorialStep> linearSteps = [];
    public Dictionary<QuestType, List<SolvaneTutorialStep>> sets = [];

    /// <summary>The first clients of each hut, by the hut's tag.</summary>
    public Dictionary<string, List<ClientDataHolder>> relaxClientsMap = [];
    public List<WaveDataHolder> wavesTutorial = [];
    public BeautyPackDataInfo? relaxMassageBeautyPack;
    public BeautyPackDataInfo? relaxHairdresserBeautyPack;

    /// <summary>Two lists of tags joined by ';', for <see cref="LogDiff"/>.</summary>
    public string SetOldSteps = "";
    public string SetCurrentSteps = "";

    public List<SolvaneTutorialStep>? GetStepsByQuestType(QuestType questType)
    {
        if (!sets.TryGetValue(questType, out var steps))
            Log.Error($"TUTORIAL_QRN: {questType} do not exist in database!");
        return steps;
    }

    /// <summary>The chains that the game's content holds.</summary>
    public static TutorialDatabase_QRN Shipped() => TutorialChainsData.Shipped().ToDatabase();

    /// <summary>The linear chain leads from its first step to its end: only then may a new game follow it.</summary>
    public bool HasLinearChain
    {
        get
        {
            HashSet<StepTag> seen = [];
            for (var step = GetStepByTag(StepTag.terms_of_service); step is not null; step = step.NextStep)
            {
                if (step.StepTag == StepTag.tut_end_1)
                    return true;
                if (!seen.Add(step.StepTag))
                    return false;
            }
            return false;
        }
    }

    public List<SolvaneTutorialStep> GetLinearSteps() => linearSteps;

    public bool HasQuests => sets.Count > 0;

    /// <summary>Whether a quest tutorial has steps to run; asks without logging a missing list.</summary>
    public bool HasQuest(QuestType questType) => sets.GetValueOrDefault(questType) is { Count: > 0 };

    public SolvaneTutorialStep? GetStepByTag(StepTag tag) => linearSteps.Find(step => step.StepTag == tag);

    public List<BeautyPackDataInfo>? GetWaveBeautyPacks(TreatmentRoomType roomType, int waveNumber) =>
        Wave(roomType, waveNumber)?.beautyPacks;

    /// <summary>-1 for a wave that is not scripted.</summary>
    public int GetWaveWaveDelay(TreatmentRoomType roomType, int waveNumber) => Wave(roomType, waveNumber)?.delay ?? -1;

    public bool HasEndlessTreatment(TreatmentRoomType roomType, int numberInWave, int waveNumber) =>
        GetWaveBeautyPacks(roomType, waveNumber)?.ElementAtOrDefault(numberInWave)?.IsEndlessTreatment == true;

    public ClientDataHolder? GetClientData(int clientCounter, string relaxRoomTag) =>
        TutorialValues_QRN.IsTutorialEnabled
            ? relaxClientsMap.GetValueOrDefault(relaxRoomTag)?.ElementAtOrDefault(clientCounter)
            : null;

    public bool isClientRelaxRoomTutorial(long clientId) =>
        relaxClientsMap.Values.Any(clients =>
            clients.Exists(client => client.ClientID == clientId && client.IsEndless)
        );

    /// <summary>No hut client has a speed-up price of its own.</summary>
    public BeautyPackDataInfo? GetBeautyPack(int clientNumber, string relaxRoomTag) => null;

    /// <summary>Logs whether the linear steps lead from the first to the last, and all of them are listed.</summary>
    public void LinearStepsValidation()
    {
        if (GetStepByTag(StepTag.terms_of_service) is not { } start)
        {
            Log.Error($"Start step not found: {StepTag.terms_of_service}");
            return;
        }

        List<StepTag> reached = [];
        Visit(start);
        var unlisted = reached.FindAll(tag => GetStepByTag(tag) is null);
        if (!reached.Contains(StepTag.tut_end_1))
            Log.Error($"End step not found in list: {StepTag.tut_end_1}");
        else if (unlisted is [var first, ..])
            Log.Error($"No step found in list: {first}");
        else
            Log.Info($"Success linear steps validation: {reached.Count}");

        void Visit(SolvaneTutorialStep? step)
        {
            if (step is null || reached.Contains(step.StepTag))
                return;

            reached.Add(step.StepTag);
            foreach (
                var linked in (SolvaneTutorialStep?[])
                    [step.NextStep, step.RollbackStep, step.LvlUpStep, .. step.PrevSteps]
            )
                Visit(linked);
        }
    }

    public void LogCurrentSteps()
    {
        List<StepTag> tags = [];
        for (
            var step = linearSteps.FirstOrDefault();
            step is not null && tags.Count <= MaxLoggedSteps;
            step = step.NextStep
        )
            tags.Add(step.StepTag);
        if (tags.Count > MaxLoggedSteps)
            Log.Error($"limit reached: {MaxLoggedSteps}");
        Log.Info(string.Join('\n', tags));
        Log.Info(string.Join(';', tags));
    }

    public void LogDiff() => Log.Info(string.Join('\n', SetOldSteps.Split(';').Except(SetCurrentSteps.Split(';'))));

    private WaveHolder? Wave(TreatmentRoomType roomType, int waveNumber) =>
        TutorialValues_QRN.IsTutorialEnabled
            ? wavesTutorial.Find(room => room.treatRoomTag == roomType)?.waves.ElementAtOrDefault(waveNumber)
            : null;

    public sealed record ClientDataHolder(int ClientID, bool IsEndless, List<BeautyPackDataInfo> beautyPacks);

    public sealed record WaveDataHolder(TreatmentRoomType treatRoomTag, List<WaveHolder> waves);

    public sealed record WaveHolder(int delay, List<BeautyPackDataInfo> beautyPacks);
}
