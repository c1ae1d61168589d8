using Tannox.Zephlane;

namespace Solvane.Tests;

public sealed class InterstitialRetryTests : PlayerFixture
{
    /// <summary>A mediation service with no interstitial to give: every load fails, and each one's time is kept.</summary>
    sealed class NoFill : MediationSdk
    {
        public readonly List<double> loads = [];

        public override string Name => "None";
        public override string PluginVersion => "0";

        public override void Init(string appKey) => RaiseInitializationCompleted();

        public override void LoadInterstitial()
        {
            // The time is noted before the failure is raised, so a handler that loads again at
            // once would still leave its times in call order.
            loads.Add(Clock.PreciseRealTime);
            RaiseInterstitialLoadFailed("no fill");
        }

        public override void SetUserId(string userId) { }

        public override void SetConsent(bool consent) { }

        public override void SetMetaData(string key, string value) { }

        public override void SetSegment(IReadOnlyDictionary<string, string> parameters, bool isPaying) { }

        public override void SetPaused(bool paused) { }

        public override bool IsRewardedVideoAvailable() => false;

        public override bool IsPlacementCapped(string placement) => false;

        public override void ShowRewardedVideo(string placement) { }

        public override bool IsInterstitialReadyToShow() => false;

        public override void ShowInterstitial(string placement) { }

        public override void LoadBanner() { }

        public override void DisplayBanner() { }

        public override void HideBanner() { }

        public override void DestroyBanner() { }
    }

    [Fact]
    public void Failed_interstitial_loads_are_retried_after_1_41_then_2_then_2_83_seconds()
    {
        // The current service is static and outlives the test, so it is put back in the finally
        // block even when an assertion fails.
        var shipped = MediationSdk.Current;
        var sdk = new NoFill();
        MediationSdk.Current = sdk;
        try
        {
            new SceneObject().Spawn().Add<IronSourceProvider>().Initialize(autoInterstitialCaching: true);
            // Eleven seconds of frames cover the four waits, which add up to 1.41 + 2 + 2.83 + 4 =
            // 10.24 seconds.
            for (var frame = 0; frame < 11 * 60; frame++)
                Engine.Step();
            var waits = sdk.loads.Zip(sdk.loads.Skip(1), (before, after) => after - before).ToList();
            double[] expected = [1.41, 2, 2.83, 4];
            // Four waits need exactly five loads: the first one and four retries.
            Assert.Equal(expected.Length, waits.Count);
            // Each wait ends on the first frame after it, a sixtieth of a second at most late.
            Assert.All(expected.Zip(waits), pair => Assert.InRange(pair.Second - pair.First, -0.01, 1 / 60.0 + 0.01));
        }
        finally
        {
            MediationSdk.Current = shipped;
        }
    }
}
