using System.Globalization;

namespace Solvane;

/// <summary>Lifts a save written by an older build to the current format, in memory.</summary>
public static class VersionManager
{
    /// <summary>Runs each step above the save's version once, in order. A newer save is left as it is.</summary>
    public static Save UpgradeSave(Save save, bool visitingPurpose) =>
        UpgradeSave(save, visitingPurpose, GetUpgradeUseCaseToVersion);

    /// <summary>A fresh step, or none: the step of version k is the class called UpgradeUseCase_k.</summary>
    public static IUpgradeUseCase? GetUpgradeUseCaseToVersion(int version) =>
        Type.GetType($"{nameof(Solvane)}.UpgradeUseCase_{version}") is { } step
            ? (IUpgradeUseCase?)Activator.CreateInstance(step)
            : null;

    /// <summary>As above, with the steps given; a version that is not a whole number fails with a format error.</summary>
    public static Save UpgradeSave(Save save, bool visitingPurpose, Func<int, IUpgradeUseCase?> stepTo)
    {
        var current = int.Parse(LoadingGame.version, CultureInfo.InvariantCulture);
        if (!int.TryParse(save.version, NumberStyles.None, CultureInfo.InvariantCulture, out var version))
            throw new FormatException($"The save's version \"{save.version}\" is not a whole number.");
        for (var reached = version; reached < current; reached++)
        {
            if (stepTo(reached + 1) is { } step)
            {
                Log.Info($"Upgrading save to version: {reached + 1}");
                save = step.Upgrade(save, visitingPurpose);
            }
            save.version = $"{reached + 1}";
        }
        return save;
    }
}

/// <summary>An upgrade that cannot go on; the load treats it as a critical error.</summary>
public sealed class VersionManagerException(string message) : Exception(message);

public interface IUpgradeUseCase
{
    /// <summary>Rewrites the record in place and returns it.</summary>
    Save Upgrade(Save save, bool visitingPurpose);
}
