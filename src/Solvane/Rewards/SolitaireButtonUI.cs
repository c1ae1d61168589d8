using System.Globalization;

namespace Solvane;

/// <summary>The HUD's card-game button. There is no card game to open, so it hides itself whenever it is asked to show.</summary>
public sealed class SolitaireButtonUI : Component
{
    bool listening;

    protected override void OnStart()
    {
        Hide();
        if (listening)
            return;
        listening = true;
        NotificationCenter.Instance.LevelReachedAndClosed.Notification += OnLevelReachedAndClosed;
        BaseTutorialSet.onStepSet += Hide;
    }

    protected override void OnDestroyed()
    {
        NotificationCenter.Instance.LevelReachedAndClosed.Notification -= OnLevelReachedAndClosed;
        BaseTutorialSet.onStepSet -= Hide;
    }

    /// <summary>Asked by the HUD for the player's own resort and for a visit.</summary>
    public void UpdateButtonState() => Hide();

    void OnLevelReachedAndClosed(LevelReachedAndClosedEventArgs _) => Hide();

    void Hide() => Owner.SetActive(false);
}

/// <summary>The card-game button's remote settings; the button itself does not read them.</summary>
public static class SolitaireIconConfig
{
    public const string IS_ENABLED = "solitaireIconIsEnabled";
    public const string UNLOCK_LEVEL = "solitaireIconUnlockLevel";

    public static SolitaireIconValueData? serverValues;
    public static readonly SolitaireIconValueData fallbackValues = SolitaireIconValueData.GetFallback();

    public static SolitaireIconValueData Values => serverValues ?? fallbackValues;

    /// <summary>A missing key or a value that does not convert is logged, and the values read before stay.</summary>
    public static void Initialize(IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            serverValues = SolitaireIconValueData.Parse(parameters);
        }
        catch (Exception error)
            when (error is FormatException or InvalidCastException or OverflowException or KeyNotFoundException)
        {
            Log.Error(error.Message);
        }
    }

    public sealed record SolitaireIconValueData(bool IsEnabled, int UnlockLevel)
    {
        public static SolitaireIconValueData GetFallback() => new(false, 2);

        /// <summary>The unlock level may come with a fraction, which is cut off toward zero.</summary>
        public static SolitaireIconValueData Parse(IReadOnlyDictionary<string, object> parameters) =>
            new(
                Convert.ToBoolean(parameters[IS_ENABLED], CultureInfo.InvariantCulture),
                (int)Math.Truncate(Convert.ToDouble(parameters[UNLOCK_LEVEL], CultureInfo.InvariantCulture))
            );
    }
}
