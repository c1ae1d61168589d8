using System.Globalization;

namespace Solvane;

/// <summary>The running offer of one campaign tree: its saved part and the parameters its decision point answered.</summary>
public sealed partial class TimeOffer
{
    public CachedData cachedData;
    public DeltaCampaignParamData? deltaData;
    public Sprite? badge;
    public bool DeltaConfigDownloaded;

    /// <summary>Raised every frame while an offer runs, with the seconds left.</summary>
    public static event Action<TimeOffer, float>? onTimedOfferTick;

    /// <summary>Raised when an offer ends: bought, run out, or its controller gone.</summary>
    public static event Action<TimeOffer>? onTimedOfferDestroy;

    public TimeOffer(CachedData cachedData) => this.cachedData = cachedData;

    public TimeOffer(string treeCode, TimeOfferCampaignNode node)
        : this(new CachedData(node.ID, node.DecisionPoints.FirstOrDefault() ?? "", treeCode)) { }

    public string GetTreeCode() => cachedData.treeCode;

    public string GetDecisionPoint() => cachedData.decisionPoint;

    public int GetID() => cachedData.ID;

    public string GetKey() => $"{GetTreeCode()}_{GetID()}";

    /// <summary>
    /// Whether the other offer's <see cref="GetKey"/> is this one's, found without writing either as a string: the
    /// badges' timers ask it of every offer each second.
    /// </summary>
    public bool HasKeyOf(TimeOffer other)
    {
        Span<char> mine = stackalloc char[128],
            theirs = stackalloc char[128];
        return
            mine.TryWrite($"{GetTreeCode()}_{GetID()}", out var length)
            && theirs.TryWrite($"{other.GetTreeCode()}_{other.GetID()}", out var otherLength)
            ? mine[..length].SequenceEqual(theirs[..otherLength])
            : GetKey() == other.GetKey();
    }

    public bool IsEndless() => deltaData?.endless == true;

    public DeltaCampaignParamData.AccessPoint GetAccessPoint() =>
        deltaData?.accessPoint ?? DeltaCampaignParamData.AccessPoint.CarouselBadge;

    public bool IsTickerOnPopup() => deltaData?.isTickerOnPopup == true;

    public string GetBadgeDecisionPoint() => deltaData?.badgeDecisionPoint ?? "";

    public string GetProductID() => deltaData?.iapProduct ?? "";

    public bool IsConverted(string productId) => deltaData is not null && deltaData.iapProduct == productId;

    public bool IsInitialized() => deltaData is not null && DeltaConfigDownloaded;

    public bool IsRunning()
    {
        if (deltaData is null || !DeltaConfigDownloaded || deltaData.state != DeltaCampaignParamData.State.Running)
            return false;
        if (cachedData.doneCoverted)
            return false;
        return !cachedData.doneNotConverted
            || deltaData.timedOfferType == DeltaCampaignParamData.Type.RepeatInTime
                && deltaData.startTimeMin != cachedData.startTimeMin;
    }

    /// <summary>Seconds left of a running offer that is not endless.</summary>
    public long SecondsLeft => cachedData.endTime - Now;

    static long Now => (long)Math.Floor(Clock.UnixSeconds);

    /// <summary>The answer of the decision point has arrived: sets the offer up and starts it when it may.</summary>
    public void OnDeltaConfigDownloaded(DeltaCampaignParamData parameters)
    {
        deltaData = parameters;
        deltaData.Initlialize(cachedData);
        DeltaConfigDownloaded = true;
    }

    /// <summary>The seconds left that the timers were last told.</summary>
    long lastTick = -1;

    public void OnUpdate()
    {
        if (deltaData is null || !DeltaConfigDownloaded)
            return;
        switch (deltaData.state)
        {
            case DeltaCampaignParamData.State.WaitingForStart when deltaData.CanStartOffer():
                deltaData.Initlialize(cachedData);
                TimeOffersController.Current?.InvokeOnTimedOffersCountUpdated();
                break;
            case DeltaCampaignParamData.State.Running when !deltaData.endless:
                var left = SecondsLeft;
                // Once a second: the timers it sets show whole seconds, and each setting formats a text.
                if (left >= 0 && left != lastTick)
                {
                    lastTick = left;
                    onTimedOfferTick?.Invoke(this, left);
                }
                if (left <= 0)
                    GoToFailureNode();
                break;
        }
    }

    public void GoToFailureNode()
    {
        deltaData?.state = DeltaCampaignParamData.State.Done;
        TimeOffersController.Current?.OnNoConversionEvent(GetTreeCode());
    }

    public void SetDoneConverted() => cachedData.doneCoverted = true;

    public void SetDoneNotConverted()
    {
        cachedData.doneNotConverted = true;
        cachedData.endTime = -1;
        cachedData.startTimeMin = (int)(deltaData?.startTimeMin ?? -1);
    }

    public void SetDoneState() => deltaData?.state = DeltaCampaignParamData.State.Done;

    public void RaiseDestroyed() => onTimedOfferDestroy?.Invoke(this);

    public void LoadResourcesIfNotLoadedAndShowImageMessage() { }

    public static void CloseAllShowed() { }

    /// <summary>Fixed parameters for development.</summary>
    public static DeltaCampaignParamData GetMockedDeltaCampaignParamData(int nodeId) =>
        nodeId == 3
            ? new()
            {
                timedOfferType = DeltaCampaignParamData.Type.RepeatInTime,
                duration = 1800,
                iapProduct = "coin_3",
                startDayOfWeekMin = 4,
                startDayOfWeekMax = 5,
                startHourMin = 10,
                startHourMax = 10,
                startMinutesMin = 40,
                startMinutesMax = 40,
                startTimeMin = 1543337220,
                startTimeMax = 1543337700,
            }
            : new()
            {
                duration = nodeId == 1 ? 127 : 60,
                iapProduct = $"coin_{nodeId}",
                badgeDecisionPoint = nodeId is 1 or 4 ? "custom_store_offer_1" : "",
            };

    /// <summary>The saved part of an offer.</summary>
    public sealed class CachedData(int id, string decisionPoint, string treeCode)
    {
        public readonly int ID = id;
        public readonly string decisionPoint = decisionPoint;
        public readonly string treeCode = treeCode;
        public int endTime = -1;
        public int repeatCounter = -1;
        public bool doneCoverted;
        public bool doneNotConverted;
        public int startTimeMin = -1;

        /// <summary>Tree code, node id and decision point first, as the saves have always had it.</summary>
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{treeCode}#{ID}#{decisionPoint}#{endTime}#{repeatCounter}#{(doneCoverted ? 1 : 0)}#{(doneNotConverted ? 1 : 0)}#{startTimeMin}"
            );

        /// <summary>None for an empty or short text; a bad number throws.</summary>
        public static CachedData? Parse(string text)
        {
            if (string.IsNullOrEmpty(text))
                return null;
            var parts = text.Split('#');
            if (parts.Length < 8)
                return null;
            static int Number(string part) => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
            return new(Number(parts[1]), parts[2], parts[0])
            {
                endTime = Number(parts[3]),
                repeatCounter = Number(parts[4]),
                doneCoverted = Number(parts[5]) == 1,
                doneNotConverted = Number(parts[6]) == 1,
                startTimeMin = Number(parts[7]),
            };
        }
    }
}
