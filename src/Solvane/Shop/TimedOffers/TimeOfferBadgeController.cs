/*
 * Keeps the HUD's offer button and promo button in step with the running offers. Initlialize
 * restores the shown key and its remaining time from the save and subscribes to the count and tick
 * events. A count change then runs UpdateOfferBadge and UpdatePromoOfferBadge, which pick an offer
 * and pass it on to ShowBadgeForOffer and SetBadgeIcon. OnUpdate counts data.timeLeft down and
 * enters the same path when it runs out. data mirrors currentTimeOffer, so UpdateData has to
 * follow a change of that field.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// The HUD's offer button, which turns through the running carousel offers with a countdown, and its promo button. The
/// shown offer and the time until the button turns are saved.
/// </summary>
public class TimeOfferBadgeController : SceneSingleton<TimeOfferBadgeController>
{
    public const int BADGE_DURATION_IN_EDITOR = 30;

    public Sprite _fallbackBadge = ArtLibrary.Icon("gift"),
        _fallbackPromoBadge = ArtLibrary.Icon("coin_box");
    public TimeOffer? currentTimeOffer,
        currentPromoOffer;
    public Data data = new();
    /// <summary>
    /// Shared by all instances and keyed by decision point. A null value is a real entry: the
    /// request was answered, the fallback icon is used and no second request is made.
    /// </summary>
    public static readonly Dictionary<string, Sprite?> badges = [];

    static HUDPanelUI? HUDPanel => HUDPanelUI.Current;

    static TimeOffersController? Offers => TimeOffersController.Current;

    public sealed class Data
    {
        public string OfferKey = "";
        public float timeLeft = -1;

        /// <summary>
        /// Data without a key is neither set nor expired, so this and BadgeExpired are not
        /// opposites.
        /// </summary>
        public bool IsSetAndPositiveTime => OfferKey.Length > 0 && timeLeft > 0;

        public bool BadgeExpired => OfferKey.Length > 0 && timeLeft <= 0;

        /// <summary>
        /// Gives for example "sale#12.5". The invariant culture keeps the decimal point on devices
        /// that would write a comma, and ParseData reads it back the same way.
        /// </summary>
        public override string ToString() => $"{OfferKey}#{timeLeft.ToString(CultureInfo.InvariantCulture)}";

        public static Data ParseData(string? text)
        {
            var parsed = new Data();
            if (string.IsNullOrEmpty(text))
                return parsed;
            var parts = text.Split('#');
            parsed.OfferKey = parts[0];
            if (parts.Length > 1)
            {
                // On an unreadable number timeLeft stays -1 while the key is kept, so the badge
                // counts as expired and the next UpdateOfferBadge draws again.
                if (float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var left))
                    parsed.timeLeft = left;
                else
                    Log.Error($"The input string '{parts[1]}' was not in a correct format.");
            }
            return parsed;
        }
    }

    public void Initlialize(Save save)
    {
        data = Data.ParseData(save.TimedOfferBadgeData);
        if (Offers is { } offers)
        {
            // Removing before adding leaves one subscription however often this runs.
            offers.onTimedOffersCountUpdated -= OnCountUpdated;
            offers.onTimedOffersCountUpdated += OnCountUpdated;
        }
        TimeOffer.onTimedOfferTick -= OnTick;
        TimeOffer.onTimedOfferTick += OnTick;
    }

    public void Save(Save save) => save.TimedOfferBadgeData = $"{data}";

    void OnCountUpdated()
    {
        UpdateOfferBadge();
        UpdatePromoOfferBadge();
    }

    /// <summary>
    /// The order is that of GetTimedOffers, which puts the selected promo and carousel trees first,
    /// so a FirstOrDefault on the result prefers them.
    /// </summary>
    public List<TimeOffer> GetRunningOffers(TimeOffer.DeltaCampaignParamData.AccessPoint accessPoint) =>
        [
            .. (Offers?.GetTimedOffers().Values ?? Enumerable.Empty<TimeOffer>()).Where(offer =>
                offer.IsRunning() && offer.GetAccessPoint() == accessPoint
            ),
        ];

    public TimeOffer? GetRunningOfferByKey(string key) =>
        GetRunningOffers(TimeOffer.DeltaCampaignParamData.AccessPoint.CarouselBadge)
            .FirstOrDefault(offer => offer.GetKey() == key);

    public void UpdateOfferBadge()
    {
        if (VisitingController.IsVisiting)
        {
            HUDPanel?.SetTimedOfferButton(false);
            return;
        }
        var candidates = GetRunningOffers(TimeOffer.DeltaCampaignParamData.AccessPoint.CarouselBadge);
        string? excluded = null;
        // A saved offer that still runs keeps its remaining time. One that has stopped falls
        // through to the draw with nothing excluded, as it is no longer a candidate.
        if (data.IsSetAndPositiveTime)
        {
            if (candidates.FirstOrDefault(offer => offer.GetKey() == data.OfferKey) is { } saved)
            {
                // Fills the field only when it is empty, as after loading a save.
                currentTimeOffer ??= saved;
                UpdateData(resetTimeLeft: false);
                return;
            }
        }
        else if (data.BadgeExpired && candidates.Count != 1)
            excluded = data.OfferKey;
        // An expired offer is excluded unless it is the sole candidate; a lone offer has to follow
        // itself, or the button would vanish. With A expired and A, B and C running, B or C is
        // drawn.
        currentTimeOffer = GetRandomTimeOfferExpect(excluded, candidates);
        UpdateData(resetTimeLeft: true);
    }

    public static TimeOffer? GetRandomTimeOfferExpect(string? excludedKey, List<TimeOffer> offers)
    {
        var left = offers.Where(offer => offer.GetKey() != excludedKey).ToList();
        // Next leaves out its upper bound, so two offers give index 0 or 1. The empty list is
        // caught first because it has no valid index.
        return left.Count == 0 ? null : left[Rng.Source.Next(left.Count)];
    }

    public void UpdateData(bool resetTimeLeft)
    {
        HUDPanel?.SetTimedOfferButton(currentTimeOffer is not null);
        if (currentTimeOffer is null)
        {
            (data.OfferKey, data.timeLeft) = ("", -1);
            return;
        }
        data.OfferKey = currentTimeOffer.GetKey();
        if (resetTimeLeft)
            data.timeLeft = GetBadgeDuration();
        ShowBadgeForOffer(currentTimeOffer);
    }

    public static int GetBadgeDuration() => BundleManager.GetBadgeRotateDuration();

    protected override void OnUpdate()
    {
        if (currentTimeOffer is null)
        {
            HUDPanel?.SetTimedOfferButton(false);
            return;
        }
        // The button turns in the time the resort is played, not while it is being rebuilt.
        if (data.timeLeft <= 0 || !SolvaneAreasMapController.HomeMapLoaded)
            return;
        data.timeLeft -= Clock.DeltaTime;
        // Crossing zero leaves data expired, which is what makes UpdateOfferBadge pass over the
        // shown offer and start a full duration.
        if (data.timeLeft <= 0)
            OnCountUpdated();
    }

    public void UpdatePromoOfferBadge()
    {
        if (VisitingController.IsVisiting)
        {
            HUDPanel?.SetPromoBadgeButtonActive(false);
            return;
        }
        currentPromoOffer = GetRunningOffers(TimeOffer.DeltaCampaignParamData.AccessPoint.PromoOfferBadge)
            .FirstOrDefault();
        UpdatePromoOfferData();
    }

    public void UpdatePromoOfferData()
    {
        // Hidden until SetBadgeIcon has an icon to show, so the button stays away while the
        // picture request is out.
        HUDPanel?.SetPromoBadgeButtonActive(false);
        if (currentPromoOffer is not null)
            ShowBadgeForOffer(currentPromoOffer);
    }

    public void ShowBadgeForOffer(TimeOffer offer)
    {
        if (offer.GetAccessPoint() == TimeOffer.DeltaCampaignParamData.AccessPoint.PromoOfferBadge)
            HUDPanel?.SetPromoBadgeTickerActive(!offer.IsEndless());
        else
        {
            // Makes GetTimedOffers list the offer on the button ahead of the other carousel
            // offers.
            Offers?.CurrentOfferTreeCode = offer.GetTreeCode();
            HUDPanel?.SetTimedOfferTickerActive(!offer.IsEndless());
        }
        if (badges.TryGetValue(offer.GetDecisionPoint(), out var known))
        {
            SetBadgeIcon(offer, known);
            return;
        }
        if (offer.GetBadgeDecisionPoint().Length == 0)
        {
            SetBadgeIcon(offer, null);
            return;
        }
        AnalyticsController.Instance.ReportImageDecisionPoint(
            offer.GetBadgeDecisionPoint(),
            _ =>
            {
                badges[offer.GetDecisionPoint()] = null;
                SetBadgeIcon(offer, null);
            },
            error =>
            {
                // A failure is not stored in badges, so the next showing of this offer asks again.
                if (error?.Message is { } message)
                    Log.Error(message);
                SetBadgeIcon(offer, null);
            }
        );
    }

    public void SetBadgeIcon(TimeOffer offer, Sprite? picture)
    {
        if (HUDPanel is not { } hud)
            return;
        if (offer.GetAccessPoint() == TimeOffer.DeltaCampaignParamData.AccessPoint.PromoOfferBadge)
        {
            hud.promoBadgeButton.SetButtonIcon(picture ?? _fallbackPromoBadge);
            hud.SetPromoBadgeButtonActive(true);
        }
        else
            hud.timed_offerButton.SetButtonIcon(picture ?? _fallbackBadge);
    }

    void OnTick(TimeOffer offer, float secondsLeft)
    {
        if (HUDPanel is not { } hud || offer.IsEndless())
            return;
        // The tick event serves every offer, so key and access point must both match the button.
        // The cast drops the fraction: 59.9 seconds are shown as 59.
        if (
            currentTimeOffer is { } shown
            && shown.HasKeyOf(offer)
            && offer.GetAccessPoint() == TimeOffer.DeltaCampaignParamData.AccessPoint.CarouselBadge
        )
            hud.UpdateTimedOfferTime((long)secondsLeft);
        if (
            currentPromoOffer is { } promo
            && promo.HasKeyOf(offer)
            && offer.GetAccessPoint() == TimeOffer.DeltaCampaignParamData.AccessPoint.PromoOfferBadge
        )
            hud.UpdatePromoOfferTime((long)secondsLeft);
    }

    public void UnbindEvents()
    {
        if (Offers is { } offers)
            offers.onTimedOffersCountUpdated -= OnCountUpdated;
        // The event is static and would otherwise keep calling this controller after its scene is
        // gone.
        TimeOffer.onTimedOfferTick -= OnTick;
    }

    protected override void OnDestroyed() => UnbindEvents();
}
