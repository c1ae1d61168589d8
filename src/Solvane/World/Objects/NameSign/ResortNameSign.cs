namespace Solvane;

/// <summary>The sign at the entrance. It shows the resort's name, and a tap lets the player change it.</summary>
public sealed class ResortNameSign : SuperObject
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static ResortNameSign Instance => ReferenceHolder.Get().ResortNameSign;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static ResortNameSign? Current => ReferenceHolder.Get(isNullcheck: true)?.ResortNameSign;

    public const int SIGN_UNLOCK_LVL = 3;
    const int BadgeClosingLevel = 4;
    const float ParticleSeconds = 4;

    public Label nameOnSign = null!;
    public List<ParticleEmitter> particles = [];
    public Animator? _badgeAnimator;
    public bool SignIndicatorVisible;

    /// <summary>The badge above the sign is open.</summary>
    public bool _badgeState;

    Routine? particleEnd;

    protected override void OnStart()
    {
        SetNameOnSign();
        GameState.OnLevelUp += GameState_OnLevelUp;
    }

    protected override void OnDestroyed() => IsoDestroy();

    public override void IsoDestroy() => GameState.OnLevelUp -= GameState_OnLevelUp;

    public override void Clicked()
    {
        if (!visitingMode)
            OnClick();
    }

    public override void OnClick()
    {
        // The tutorial may open the sign early; with the tutorial off, only the level counts.
        bool isOpenedByTutorial =
            TutorialValues_QRN.IsTutorialEnabled
            && TutorialConditions_QRN.IsFulfilled(new SpaSignOpenEnableTutorialCondition());
        if (GameState.Instance.actualLevel < SIGN_UNLOCK_LVL && !isOpenedByTutorial)
        {
            MessageController.Instance.ShowMessage(Localization.Format("UNLOCKS_AT_LEVEL", SIGN_UNLOCK_LVL));
            return;
        }

        UIManager.Show(UiPanel.ResortNamePopup);
        UIManager.Get<ResortNamePopupInitializer>(UiPanel.ResortNamePopup).Initialize();
        SoundsController.Instance.PlayKeyboardTyping();
    }

    /// <summary>Shows the player's own resort name.</summary>
    public void SetNameOnSign()
    {
        var player = GameState.Instance;
        if (player.SolvaneName == "")
            player.SolvaneName = ResortNamePopupInitializer.DEFAULT_SPA_NAME;
        SetNameOnSign(player.SolvaneName);
        AnalyticsParameters.solvaneName = player.SolvaneName;
    }

    public void SetNameOnSign(string? name) => nameOnSign.Text = name ?? "";

    /// <summary>The badge only ever closes.</summary>
    public void SetIndicatorVisible(bool visible) => CloseBadge();

    public void CloseBadge()
    {
        if (_badgeState)
            _badgeAnimator?.SetTrigger(BadgeTemplate.Close);
        _badgeState = false;
    }

    public void FireSignChangeParticles()
    {
        particles.ForEach(emitter => emitter.SetActive(true));
        StopRoutine(particleEnd);
        particleEnd = CallAfter(ParticleSeconds, DisableParticles);
        SoundsController.Instance.PlayMagicPoof();
    }

    public void DisableParticles() => particles.ForEach(emitter => emitter.SetActive(false));

    void GameState_OnLevelUp()
    {
        if (GameState.Instance.actualLevel == BadgeClosingLevel)
            CloseBadge();
    }
}
