/*
 * Holds developer diagnostics that work independently of each other: read-outs that put frame
 * counts and Android display metrics into labels, a word check, market test calls, and components
 * that change image hits or wipe preferences. The display metrics are read once, by a static
 * constructor, and the read-out formats those stored values. The word check spans two threads:
 * Begin starts a routine, which starts a worker, polls it each frame and publishes the result
 * itself. The market calls build random orders and hand them to the shared connector, which
 * reports back through callbacks.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Solvane.Developer
{
    /// <summary>The frames of just over a second of game time, so that it follows the clock's speed.</summary>
    public sealed class FPSCounter : Component
    {
        public int updatesCalled;
        public float timer;
        public Label targetLabel = null!;

        protected override void OnStart() => timer = Clock.Time;

        protected override void OnUpdate()
        {
            updatesCalled++;
            // The count is shown only when strictly more than one second of game time has passed,
            // and is not divided by the time elapsed. At a steady 60 frames a second and normal
            // speed that gives about 61; with the clock at x10 each frame adds a sixth of a
            // second, so the label shows about 7.
            if (Clock.Time - timer <= 1)
                return;
            // Restarting from the current time, not from the old timer plus one, means a single
            // three-second frame closes one window and leaves no backlog of further ones.
            timer = Clock.Time;
            targetLabel.Text = "FPS: " + updatesCalled.ToString(CultureInfo.InvariantCulture);
            updatesCalled = 0;
        }
    }

    /// <summary>The phone display's metrics, as the phone builds read them; all 0 on a desktop.</summary>
    public sealed class ResolutionInfo : Component
    {
        public Label resolutionInfo = null!;

        /// <summary>
        /// The first read of a metric here runs the static constructor of DisplayMetricsAndroid.
        /// The invariant culture keeps a decimal point whatever the device's language.
        /// </summary>
        public static string Text() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"W:{DisplayMetricsAndroid.WidthPixels} H:{DisplayMetricsAndroid.HeightPixels} DPI:{DisplayMetricsAndroid.XDPI} Inch:{DisplayMetricsAndroid.Inch} R:{DisplayMetricsAndroid.Ratio}"
            );

        protected override void OnStart() => resolutionInfo.Text = Text();
    }
}

namespace Solvane
{
    /// <summary>The default display's metrics on an Android phone, read once where Java runs; elsewhere all stay 0.</summary>
    public static class DisplayMetricsAndroid
    {
        public static float Density { get; }
        public static int DensityDPI { get; }
        public static int HeightPixels { get; }
        public static int WidthPixels { get; }
        public static float ScaledDensity { get; }
        public static float XDPI { get; }
        public static float YDPI { get; }

        /// <summary>
        /// Runs once, before the first use of the class, and is the only place that can set these
        /// get-only properties. The values therefore stay fixed for the process, even if the
        /// display changes later.
        /// </summary>
        static DisplayMetricsAndroid()
        {
            // Both a bridge and a current activity are required; java is the bridge itself.
            // Returning leaves every value at 0, and an activity that appears later is not picked
            // up, since a static constructor does not run again.
            if (Kestrum.Native.Java.JavaBridge.Current is not { CurrentActivity: { } activity } java)
                return;
            // An exception that escaped a static constructor would make every later use of the
            // class throw, so a failure is logged instead.
            try
            {
                using var metrics = java.NewObject("android.util.DisplayMetrics");
                using var windows = activity.Call("getWindowManager") as Kestrum.Native.Java.IJavaObject;
                using var display = windows?.Call("getDefaultDisplay") as Kestrum.Native.Java.IJavaObject;
                // getMetrics returns nothing and fills the object passed to it, so it must come
                // before the fields are read.
                display?.Call("getMetrics", metrics);
                float Real(string field) => Convert.ToSingle(metrics.Get(field), CultureInfo.InvariantCulture);
                int Whole(string field) => Convert.ToInt32(metrics.Get(field), CultureInfo.InvariantCulture);
                (Density, DensityDPI, HeightPixels, WidthPixels) = (
                    Real("density"),
                    Whole("densityDpi"),
                    Whole("heightPixels"),
                    Whole("widthPixels")
                );
                (ScaledDensity, XDPI, YDPI) = (Real("scaledDensity"), Real("xdpi"), Real("ydpi"));
            }
            catch (Exception failure)
            {
                // Each group of values is read completely before any of it is assigned. A failure
                // on xdpi, for example, keeps the four values of the first group and leaves
                // ScaledDensity, XDPI and YDPI at 0.
                Log.Warning("The display's metrics could not be read: " + failure.Message);
            }
        }

        /// <summary>
        /// The screen's diagonal by Pythagoras, each side first divided by its own density. A
        /// screen of 1080 by 1920 at 480 both ways is 2.25 by 4 inches, so about 4.59. A density of
        /// 0 on either axis, as on a desktop, answers 0 instead of dividing by it.
        /// </summary>
        public static double Inch =>
            XDPI == 0 || YDPI == 0
                ? 0
                : Math.Sqrt(Math.Pow(Screen.Width / XDPI, 2) + Math.Pow(Screen.Height / YDPI, 2));
        /// <summary>
        /// The cast comes before the division, because whole numbers would divide to 0 in portrait:
        /// 1080 by 1920 gives 0.5625.
        /// </summary>
        public static float Ratio => HeightPixels == 0 ? 0 : WidthPixels / (float)HeightPixels;
    }

    /// <summary>The screen's metrics on an Apple phone; elsewhere all stay 0.</summary>
    public static class DisplayMetricsIos
    {
        public static float DPI { get; set; }
        public static int HeightPixels { get; set; }
        public static int WidthPixels { get; set; }
        public static double Inch { get; set; }
        public static float Ratio { get; set; }
    }

    /// <summary>
    /// Checks a text against the profanity lists on a worker thread, logging its progress every frame; the list of
    /// rude words found is handed over only once the worker has ended.
    /// </summary>
    public sealed class MultiThreadTest : Component
    {
        public string DirtyText = "What a lovely spa, the sauna is hot as hell";
        public List<string> unwantedWords = [];
        public string status = "Starting...";
        Routine? running;

        public void Begin()
        {
            // This ends only the earlier polling routine; its worker thread runs on to its end.
            // That worker writes to the found list of its own Check call, so a late finish cannot
            // replace the words of the new run.
            StopRoutine(running);
            (unwantedWords, status) = ([], "Starting...");
            Log.Info("Test the text: " + DirtyText);
            Log.Info("Text length: " + DirtyText.Length.ToString(CultureInfo.InvariantCulture));
            running = StartRoutine(Check());
        }

        /// <summary>
        /// The list is loaded and the pattern built on the first call of Find, which in a check
        /// happens on the worker thread; Lazy makes concurrent first callers share one result.
        /// Escaping makes each entry literal, and the word boundaries demand whole words: an entry
        /// "hell" would match "Hell" but not "hello" or "shell".
        /// </summary>
        static readonly Lazy<Regex> Words = new(() =>
            new(
                $@"\b(?:{string.Join('|', ContentFiles.Load<string[]>("profanity.json").Select(Regex.Escape))})\b",
                RegexOptions.IgnoreCase
            )
        );

        /// <summary>
        /// Matches come in the order of the text, with its own capitals, and a repeated word is
        /// listed each time.
        /// </summary>
        public static List<string> Find(string text) => [.. Words.Value.Matches(text).Select(match => match.Value)];

        System.Collections.IEnumerator Check()
        {
            List<string> found = [];
            // The worker gets this local copy, so a change to DirtyText during the check does not
            // affect it.
            var text = DirtyText;
            var worker = new Thread(() => found = Find(text)) { IsBackground = true, Name = "Word check" };
            worker.Start();
            status = "Checking: ";
            // Assigning found is the worker's last step, so the list is complete once the thread
            // has ended. Until then unwantedWords is still the empty list from Begin, and the
            // progress lines name no words.
            while (worker.IsAlive)
            {
                Log.Info(status + string.Join(", ", unwantedWords));
                yield return Wait.Frame;
            }
            (unwantedWords, status) = (found, "Finished: ");
            Log.Info(status + string.Join(", ", unwantedWords));
        }
    }

    /// <summary>Posts test offers to the player market and lists the player's own.</summary>
    public sealed class zededadudTester : Component
    {
        public void TestStandardPost() => Post(advertised: false);

        public void TestAdvertisedPost() => Post(advertised: true);

        void Post(bool advertised)
        {
            var item = new ItemRef((ItemType)Rng.Range(0, 15), Rng.Range(0, 4));
            var (amount, price) = (Rng.Range(0, 10), Rng.Range(0, 10) + 5);
            Log.Info($"market test offer: {amount} x {item} at {price}{(advertised ? ", advertised" : "")}");
            // Despite its name, this holds the server's time, from which the order's ID is made.
            var local = ServerTime.Get().GetServerTime();
            // Takes the base type, so that both kinds of order get the same owner, item, amount
            // and price.
            void Fill(ZededadudOrder order)
            {
                (order.UserID, order.ID, order.item, order.amount, order.pricePerUnit) = (
                    CognitoEntry.saveID,
                    ZededadudOrder.NewId(local),
                    item,
                    amount,
                    price
                );
                order.UUID = Guid.NewGuid().ToString();
            }
            var connector = ZededadudDynamoConnector.Instance;
            if (advertised)
            {
                var order = new ZededadudOrderAdvertised(expirationDate: 10);
                Fill(order);
                connector.PostAdvertisedOrder(order, null, error => Log.Error(error.Message));
            }
            else
            {
                var order = new ZededadudOrderStandard();
                Fill(order);
                connector.PostStandardOrder(order, null, error => Log.Error(error.Message));
            }
        }

        /// <summary>An offer as the list shows it: its item and its amount.</summary>
        static void Line(ZededadudOrder order) =>
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{order.item} {order.amount}"));

        public void TestRefreshUserOrders()
        {
            // The offers arrive through the first callback. When standard is null, only its
            // heading is logged.
            ZededadudDynamoConnector.Instance.RefreshUserOrders(
                CognitoEntry.saveID,
                (advertised, standard) =>
                {
                    Log.Info("advertised orders");
                    advertised.ForEach(Line);
                    Log.Info("normal orders:");
                    standard?.ForEach(Line);
                },
                error => Log.Error(error.Message)
            );
        }
    }

    /// <summary>Switches off the pointer hits of every image under its parent, to see through a template.</summary>
    public sealed class TemplateDevHelp : Component
    {
        public Image[] images = [];
        public SceneObject? parent;

        public void TurnOffRaycasts()
        {
            // With no parent set, the search covers the whole scene. Images spawned afterwards
            // keep their hits until this is run again.
            images = [.. (parent ?? Scenes.Root).GetAllInChildren<Image>()];
            foreach (var image in images)
                image.BlocksPointer = false;
        }
    }

    /// <summary>The build's switches; nothing in the game reads them.</summary>
    public sealed record Scriptable_BuildSettings(
        bool isTenjinDev = false,
        bool isAnalyticsDev = false,
        bool isIAPShopDev = false,
        bool areTestObjectsEnabled = true
    );

    /// <summary>Wipes every preference when it starts, the local save with them: a developer's fresh device.</summary>
    public sealed class DeletePreferences : Component
    {
        /// <summary>
        /// The wipe itself happens in OnStart of the spawned component, which then destroys its own
        /// object, so each call wipes once.
        /// </summary>
        public static void Run() => new SceneObject(nameof(DeletePreferences)).Spawn().Add<DeletePreferences>();

        protected override void OnStart()
        {
            Prefs.DeleteAll();
            Prefs.Save();
            Owner.Destroy();
        }
    }

    public static class IosNativeLog
    {
        public static void Info(string message) => Log.Info(message);
    }
}
