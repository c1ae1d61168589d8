/*
 * Keeps one chain of timers going that tries to show an interstitial at each interval.
 * SetupInterstitials starts or stops the chain: it runs 60 seconds after the start, after a
 * successful purchase, and through the static OnSetupInterstitials. TryShowInterstitial then keeps
 * the chain alive, waiting either a full interval or, when a screen is in the way, until
 * WaitForMenuClosed lets it try again.
 */
using System.Globalization;
using Tannox.Zephlane;

namespace Solvane;

/// <summary>
/// Interstitials every so many seconds of play, as the remote values set it, while no blocking screen is open and the
/// player has never bought anything; with them the remove-ads button shows.
/// </summary>
public sealed class IndependentInterstitialsController : Component
{
    public const string Placement = "I_AfterRCInterval";
    const int NewUserSeconds = 90;
    const float FirstSetupSeconds = 60;

    public static Action? OnSetupInterstitials;

    public int _interstitialInterval;
    public List<SceneObject> blockingObjects = [];
    public SceneObject? removeAdsButton;

    static int Purchases => IAPController.Instance.GetNumCompletedTransactions();

    protected override void OnCreated() => OnSetupInterstitials = SetupInterstitials;

    protected override void OnStart()
    {
        IAPController.Instance.onSuccessBought += SetupInterstitials;
        StartRoutine(Timer(FirstSetupSeconds, SetupInterstitials));
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        IAPController.Instance.onSuccessBought -= SetupInterstitials;
        // Delegates are equal when target and method match, so this clears the hook only if it is
        // still this instance's own; one set by another controller stays.
        if (OnSetupInterstitials == SetupInterstitials)
            OnSetupInterstitials = null;
    }

    /// <summary>
    /// A missing key reads as an empty string, which is not "TRUE" and does not parse as a number.
    /// </summary>
    static string Remote(string key) =>
        Convert.ToString(RemoteParameters.Current.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

    /// <summary>Starts the timer from zero with the remote rule, or stops the interstitials.</summary>
    public void SetupInterstitials()
    {
        // Stops any running timer or wait first; without this, each further call would add a
        // second chain beside the old one.
        StopAllRoutines();
        if (Purchases >= 1)
        {
            Log.Info("Gameplay independent interstitials disabled - IAP");
            ShowRemoveAdsButton(false);
            return;
        }
        var forNewUsers = Remote("InterstitialsForNewUsers");
        // Text that is no whole number counts as 0, which switches the interstitials off below.
        // The new-user rule is tested first, so it gives 90 seconds even then, and stores it in
        // the field because later rounds read the interval from there.
        _interstitialInterval = int.TryParse(Remote("InterstitialInterval"), out var seconds) ? seconds : 0;
        int interval;
        if (forNewUsers == "TRUE" && Prefs.GetBool("InterstitialsForNewUsers"))
            interval = _interstitialInterval = NewUserSeconds;
        else if (_interstitialInterval < 1)
        {
            ShowRemoveAdsButton(false);
            Log.Info("Gameplay independent interstitials disabled - Config");
            return;
        }
        else
            interval = _interstitialInterval;
        ShowRemoveAdsButton(true);
        StartRoutine(Timer(interval, TryShowInterstitial));
    }

    /// <summary>The HUD's remove-ads button, which opens the remove-ads screen; hidden, it leaves no gap among its neighbours.</summary>
    void ShowRemoveAdsButton(bool shown)
    {
        (removeAdsButton ?? HUDPanelUI.Current?.removeAdsButton.Owner)?.SetActive(shown);
    }

    bool IsBlocked =>
        MiniGame2048ScreenController.isOpen
        || !UIManager.IsStackEmpty
        || blockingObjects.Any(blocking => blocking.ActiveInHierarchy);

    public void TryShowInterstitial()
    {
        // Asked again because a purchase may have come in while the timer ran. Returning without a
        // new timer ends the chain.
        if (Purchases >= 1)
            return;
        if (IsBlocked)
        {
            StartRoutine(WaitForMenuClosed());
            return;
        }
        // When no video is ready nothing is shown, and the next attempt still comes a whole
        // interval later.
        if (Nimbra.IsInterstitialReady(Placement))
            Nimbra.ShowInterstitial(Placement);
        StartRoutine(Timer(_interstitialInterval, TryShowInterstitial));
    }

    public IEnumerator Timer(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    public IEnumerator WaitForMenuClosed()
    {
        // After the screens close it waits one more second and goes back through
        // TryShowInterstitial, which tests for blocking again. A screen opened within that second
        // therefore starts a new wait.
        yield return Wait.While(() => IsBlocked);
        yield return Timer(1, TryShowInterstitial);
    }
}
