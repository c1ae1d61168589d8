namespace Solvane;

/// <summary>A chain of steps and the one that runs now.</summary>
// TODO(tutorial): starting, advancing and ending the chain.
public class BaseTutorialSet
{
    public static Action? onStepSet;

    public BaseTutorialStep? CurrentStep { get; init; }

    /// <summary>What a quest tutorial is started with.</summary>
    public sealed class InputData
    {
        public int progress;
        public int goal;
        public string? rotatableObjectTag;
        public string? itemTag;
        public StoryAction? storyAction;

        public bool IsCompleted => progress >= goal;

        public void AddProgress() => progress++;
    }

    public void SetNextStep() { }
}
