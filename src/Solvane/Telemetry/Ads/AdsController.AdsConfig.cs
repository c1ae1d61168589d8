namespace Solvane;

public sealed partial class AdsController
{
    /// <summary>One type's cooldown, daily limit and reward, with its counters in the preference store.</summary>
    public sealed class AdsConfig
    {
        public int adsToday;
        public AdType adType;
        public int cooldown;
        public int dailyLimit = -1;
        public long lastShowDate;
        public int lastShowDay = -1;
        public int rewardAmount = 1;
        public bool hasBeenOverrided;

        public AdsConfig(AdType adType, int cooldown, int dailyLimit, int rewardAmount)
        {
            (this.adType, this.cooldown, this.dailyLimit, this.rewardAmount) = (
                adType,
                cooldown,
                dailyLimit,
                rewardAmount
            );
            hasBeenOverrided = false;
            Load();
        }

        string Key(string suffix) => adType + suffix;

        static long Now => (long)ServerTime.getTime();

        static int Today => Clock.UtcNow.Day;

        public void Load()
        {
            lastShowDate = Prefs.GetInt(Key("_lastShowDate"));
            adsToday = Prefs.GetInt(Key("_adsToday"));
            lastShowDay = Prefs.GetInt(Key("_lastShowDay"));
        }

        public void Save()
        {
            Prefs.SetInt(Key("_lastShowDate"), (int)lastShowDate);
            Prefs.SetInt(Key("_adsToday"), adsToday);
            Prefs.SetInt(Key("_lastShowDay"), lastShowDay);
        }

        public void Increment()
        {
            adsToday++;
            lastShowDate = Now;
            lastShowDay = Today;
        }

        /// <summary>The end second counts as still cooling down.</summary>
        public bool IsOnCooldown() => Now <= lastShowDate + cooldown;

        /// <summary>A new day of the month (universal time) starts the count again.</summary>
        public bool IsOnDailyLimit()
        {
            if (Today != lastShowDay)
            {
                Log.Info("Resetting daily ad limit for " + adType);
                adsToday = 0;
                lastShowDay = Today;
            }
            return dailyLimit != -1 && adsToday >= dailyLimit;
        }

        /// <summary>
        /// Seconds until a video of the type may be offered again: to the cooldown's end, or at the daily limit to the
        /// next day in universal time; 0 when neither holds it back.
        /// </summary>
        public long SecondsUntilFree()
        {
            if (IsOnDailyLimit())
                return (long)Math.Ceiling((Clock.UtcNow.Date.AddDays(1) - Clock.UtcNow).TotalSeconds);
            return IsOnCooldown() ? lastShowDate + cooldown + 1 - Now : 0;
        }

        public void Override(int cooldown, int dailyLimit)
        {
            (this.cooldown, this.dailyLimit) = (cooldown, dailyLimit);
            hasBeenOverrided = true;
        }
    }
}
