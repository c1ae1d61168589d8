/*
 * Provides a hidden panel of test buttons that opens and closes when one finger visits the screen
 * corners in a set order. OnUpdate feeds the pointer to Track, which turns positions into corner
 * tokens and compares the latest ones with the parsed gesture. A match flips Hidden, and Draw
 * passes the buttons to the static View or hides it. The first opening also subscribes log
 * handlers to the layer's static events, and they stay until the overlay is destroyed. Only one
 * overlay is kept: OnCreated destroys the owner of a second one.
 */
using System.Text.RegularExpressions;
using Kestrum.Firebase;

namespace Tannox.Zephlane;

public enum ScreenCorner
{
    TopLeft = 0,
    BottomLeft = 1,
    TopRight = 2,
    BottomRight = 3,
    /// <summary>
    /// Doubles as "outside the corners" and as "no corner visited yet" in lastCorner.
    /// </summary>
    None = 4,
}

/// <summary>One button of the tester overlay: where it sits, as shares of the screen from its top-left corner.</summary>
public sealed record TesterButton(string Label, float X, float Y, Action Action)
{
    /// <summary>
    /// Also shares of the screen: 0.2 by 0.1 gives a grid of five columns and ten rows, which the
    /// positions in Buttons follow.
    /// </summary>
    public const float Width = 0.2f,
        Height = 0.1f;
}

/// <summary>Draws the tester overlay's buttons; the game supplies it.</summary>
public interface ITesterGuiView
{
    /// <summary>
    /// Gets the complete list on each draw, so it has to replace what was shown before.
    /// </summary>
    void Show(IReadOnlyList<TesterButton> buttons);
    /// <summary>
    /// Also called when nothing is showing, for example from OnStart while the panel is hidden.
    /// </summary>
    void Hide();
}

/// <summary>
/// A hidden panel of test buttons for the layer, opened and closed by drawing a sequence of screen corners with one
/// finger. While it exists it logs every static event of the layer.
/// </summary>
public sealed partial class TesterGUI : Component
{
    /// <summary>
    /// Null before an overlay is created and after it is destroyed; RecalculateScreenSize then does
    /// nothing.
    /// </summary>
    public static TesterGUI? Instance;

    /// <summary>The unlock gesture for new overlays: corner tokens TL, TR, BL, BR joined by ";".</summary>
    public static string DefaultSequence { get; set; } = "TL;TR;BR;BL;TL";

    /// <summary>
    /// May be null: the gesture still flips Hidden, but nothing is drawn. Setting it does not draw
    /// by itself; the next Draw uses it.
    /// </summary>
    public static ITesterGuiView? View { get; set; }

    /// <summary>
    /// When false, OnUpdate ignores the finger and Draw hides the view, though a panel already open
    /// stays until the next Draw.
    /// </summary>
    public bool EnableGUI = true;
    /// <summary>
    /// Copied from DefaultSequence at construction and parsed in OnStart; changing it afterwards
    /// does not alter sequenceArray.
    /// </summary>
    public string? Sequence = DefaultSequence;
    /// <summary>
    /// Share of the width and of the height that each corner zone takes. Beyond 0.5 the zones
    /// overlap and the order of tests in ZoneOf decides. A change counts once the zones are
    /// computed again.
    /// </summary>
    public float CornerSize = 0.2f;
    /// <summary>
    /// The inner corner point of each zone, in pixels with y growing upwards.
    /// </summary>
    public Vector2 vTopLeft,
        vBottomLeft,
        vTopRight,
        vBottomRight;
    /// <summary>
    /// The zone of the previous Track call, so a finger resting in one corner adds a single token.
    /// </summary>
    public ScreenCorner lastCorner = ScreenCorner.None;
    public bool Hidden = true;
    public (int Width, int Height) orientation;
    public List<string> sequenceArray = [];
    /// <summary>
    /// Latest corners of the current stroke, trimmed to the gesture's length by InputMatches.
    /// </summary>
    public List<string> inputSequence = [];
    public bool initialized;

    /// <summary>
    /// Each token must end in ";", which is why ParseSequence adds a missing last one. The pattern
    /// is not anchored, so the caller checks that the match covers the whole text.
    /// </summary>
    [GeneratedRegex("(TL;|TR;|BL;|BR;)+")]
    private static partial Regex SequencePattern();

    protected override void OnCreated()
    {
        // The search finds this overlay as well, so two means another already exists. The newcomer
        // goes and leaves Instance alone.
        if (Scenes.FindAll<TesterGUI>(includeInactive: true).Count >= 2)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        orientation = (Screen.Width, Screen.Height);
    }

    protected override void OnStart()
    {
        sequenceArray = ParseSequence(Sequence);
        ComputeZones();
        Draw();
    }

    protected override void OnDisabled()
    {
        if (!Hidden)
            HideTesterGUI();
    }

    protected override void OnDestroyed()
    {
        // A rejected duplicate is not Instance, so its end neither clears the reference nor hides
        // the panel of the overlay that stays.
        if (Instance == this)
        {
            Instance = null;
            View?.Hide();
        }
        if (initialized)
            Unsubscribe();
    }

    /// <summary>The tokens of a gesture; empty when the text is no valid sequence of corners.</summary>
    public static List<string> ParseSequence(string? sequence)
    {
        // Null and empty text both become ";", which holds no token and ends in the first error
        // below.
        var text = (sequence ?? "").EndsWith(';') ? sequence! : (sequence ?? "") + ";";
        // U and D are accepted for top and bottom, in either case: "ul;dr" becomes "TL;BR;" and
        // yields TL, BR.
        text = text.ToUpperInvariant().Replace("UL", "TL").Replace("DL", "BL").Replace("DR", "BR").Replace("UR", "TR");
        var match = SequencePattern().Match(text);
        if (!match.Success)
        {
            GameEngine.Log.Error("Sequence is empty! You must enter a sequence!");
            return [];
        }
        // Catches text that is only partly valid: in "TL;XX;TR;" the match covers 3 of 9
        // characters.
        if (match.Index != 0 || match.Length != text.Length)
        {
            GameEngine.Log.Error("Sequence is invalid. Not possible to unlock screen with this sequence.");
            return [];
        }
        // The final ";" is cut off first, or Split would add an empty token that no corner can
        // match.
        return [.. text[..^1].Split(';')];
    }

    public void ShowTesterGUI()
    {
        Hidden = false;
        Initialize();
        Draw();
    }

    public void HideTesterGUI()
    {
        Hidden = true;
        Draw();
    }

    /// <summary>
    /// Every change of visibility goes through here, and the button list is built anew for each
    /// showing.
    /// </summary>
    void Draw()
    {
        if (EnableGUI && !Hidden)
            View?.Show(Buttons());
        else
            View?.Hide();
    }

    public void RecalculateScreen() => StartRoutine(Layout());

    public static void RecalculateScreenSize() => Instance?.RecalculateScreen();

    /// <summary>
    /// Reads the size only after two frame ends, so the zones follow the screen as it is then, not
    /// as it was when the change was noticed.
    /// </summary>
    IEnumerator Layout()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        orientation = (Screen.Width, Screen.Height);
        ComputeZones();
    }

    /// <summary>
    /// With 0.2 on a 1000 by 500 screen the points are (200, 400), (200, 100), (800, 400) and (800,
    /// 100), in the order assigned.
    /// </summary>
    void ComputeZones()
    {
        var (w, h, c) = (Screen.Width, Screen.Height, CornerSize);
        vTopLeft = new(c * w, (1 - c) * h);
        vBottomLeft = new(c * w, c * h);
        vTopRight = new((1 - c) * w, (1 - c) * h);
        vBottomRight = new((1 - c) * w, c * h);
    }

    /// <summary>
    /// Borders belong to the zones. On a 1000 by 500 screen with 0.2, (150, 450) is TopLeft and
    /// (500, 250) is None.
    /// </summary>
    public ScreenCorner ZoneOf(Vector2 position)
    {
        var (x, y) = (position.X, position.Y);
        if (x <= vTopLeft.X && y >= vTopLeft.Y)
            return ScreenCorner.TopLeft;
        if (x <= vBottomLeft.X && y <= vBottomLeft.Y)
            return ScreenCorner.BottomLeft;
        if (x >= vTopRight.X && y >= vTopRight.Y)
            return ScreenCorner.TopRight;
        if (x >= vBottomRight.X && y <= vBottomRight.Y)
            return ScreenCorner.BottomRight;
        return ScreenCorner.None;
    }

    static string? TokenOf(ScreenCorner corner) =>
        corner switch
        {
            ScreenCorner.TopLeft => "TL",
            ScreenCorner.TopRight => "TR",
            ScreenCorner.BottomLeft => "BL",
            ScreenCorner.BottomRight => "BR",
            _ => null,
        };

    protected override void OnUpdate()
    {
        if (!EnableGUI)
            return;
        if (orientation != (Screen.Width, Screen.Height))
        {
            // Stored at once, so a single size change starts one Layout routine instead of one per
            // frame until it finishes.
            orientation = (Screen.Width, Screen.Height);
            RecalculateScreen();
        }
        // A new press clears the record, so the whole gesture has to be drawn without lifting the
        // finger.
        if (Input.WasPressed())
            ResetTracking();
        else if (Input.IsHeld())
            Track(Input.PointerPosition);
    }

    void ResetTracking()
    {
        inputSequence.Clear();
        lastCorner = ScreenCorner.None;
    }

    /// <summary>The finger is at this point of the screen (pixels, from the bottom-left).</summary>
    public void Track(Vector2 position)
    {
        var corner = ZoneOf(position);
        // Only a change of zone counts. Passing through the middle resets lastCorner to None, so
        // TL, middle, TL records TL twice.
        if (corner == lastCorner)
            return;
        if (TokenOf(corner) is { } token)
            inputSequence.Add(token);
        // Must come before InputMatches, whose reset on success sets lastCorner back to None.
        lastCorner = corner;
        // An invalid gesture leaves sequenceArray empty. Without the count test, zero tokens would
        // equal zero tokens and each change of zone would toggle the panel.
        if (sequenceArray.Count == 0 || !InputMatches())
            return;
        if (Hidden)
            ShowTesterGUI();
        else
            HideTesterGUI();
    }

    bool InputMatches()
    {
        if (inputSequence.Count < sequenceArray.Count)
            return false;
        // Keeps just the latest tokens, so a false start does no harm: with the default gesture,
        // BL;TL;TR;BR;BL fails, and a further TL drops the first BL and matches.
        inputSequence.RemoveRange(0, inputSequence.Count - sequenceArray.Count);
        if (!inputSequence.SequenceEqual(sequenceArray))
            return false;
        // Clears the stroke so the match fires once. The finger still rests in the last corner,
        // which the next Track records as a first token; with the default gesture, going on
        // through TR, BR, BL and TL closes the panel again.
        ResetTracking();
        return true;
    }

    /// <summary>
    /// Runs at each opening, but the flag lets it subscribe only once; a second pass would log each
    /// event twice. Hiding the panel does not stop the logging.
    /// </summary>
    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        Nimbra.VideoSuccessEvent += OnVideoSuccess;
        Nimbra.VideoFailEvent += OnVideoFail;
        Nimbra.VideoCancelEvent += OnVideoCancel;
        Nimbra.VideoDisplayEvent += OnVideoDisplay;
        Nimbra.VideoClickEvent += OnVideoClick;
        Nimbra.InterstitialCloseEvent += OnInterstitialClose;
        Nimbra.InterstitialDisplayEvent += OnInterstitialDisplay;
        Nimbra.InterstitialClickEvent += OnInterstitialClick;
        Nimbra.InterstitialFailEvent += OnInterstitialFail;
        Nimbra.BannerDisplayEvent += OnBannerDisplay;
        Nimbra.LoginInGCSuccessfullEvent += OnLogInSucceeded;
        Nimbra.LoginInGCFailEvent += OnLogInFailed;
    }

    /// <summary>
    /// Has to mirror Initialize line for line: the events are static, so a handler left behind
    /// would go on logging after the overlay is gone and double the lines of the next one.
    /// </summary>
    void Unsubscribe()
    {
        Nimbra.VideoSuccessEvent -= OnVideoSuccess;
        Nimbra.VideoFailEvent -= OnVideoFail;
        Nimbra.VideoCancelEvent -= OnVideoCancel;
        Nimbra.VideoDisplayEvent -= OnVideoDisplay;
        Nimbra.VideoClickEvent -= OnVideoClick;
        Nimbra.InterstitialCloseEvent -= OnInterstitialClose;
        Nimbra.InterstitialDisplayEvent -= OnInterstitialDisplay;
        Nimbra.InterstitialClickEvent -= OnInterstitialClick;
        Nimbra.InterstitialFailEvent -= OnInterstitialFail;
        Nimbra.BannerDisplayEvent -= OnBannerDisplay;
        Nimbra.LoginInGCSuccessfullEvent -= OnLogInSucceeded;
        Nimbra.LoginInGCFailEvent -= OnLogInFailed;
    }

    static void Line(string text) => GameEngine.Log.Info(text);

    static void OnVideoSuccess() => Line("TestNimbra :: VideoSuccessEvent");

    static void OnVideoFail() => Line("TestNimbra :: VideoFailEvent");

    static void OnVideoCancel() => Line("TestNimbra :: VideoCancelEvent");

    static void OnVideoDisplay() => Line("TestNimbra :: VideoDisplayEvent");

    static void OnVideoClick() => Line("TestNimbra :: VideoClickEvent");

    static void OnInterstitialClose() => Line("TestNimbra :: InterstitialCloseEvent");

    static void OnInterstitialDisplay() => Line("TestNimbra :: InterstitialDisplayEvent");

    static void OnInterstitialClick() => Line("TestNimbra :: InterstitialClickEvent");

    static void OnInterstitialFail() => Line("TestNimbra :: InterstitialFailEvent");

    static void OnBannerDisplay() => Line("TestNimbra :: BannerDisplayEvent");

    static void OnLogInSucceeded() => Line("TestNimbra :: LoginInGCSuccessfullEvent event");

    static void OnLogInFailed() => Line("TestNimbra :: LoginInGCFailEvent event");

    /// <summary>
    /// Built on each call, so the mediation names and actions come from MediationSdk.Current at
    /// that moment. X and Y step by 0.2 and 0.1 to fit the button size. The remote configuration
    /// button does nothing when its service is missing.
    /// </summary>
    public IReadOnlyList<TesterButton> Buttons() =>
        [
            new("Show Video", 0, 0, () => Nimbra.ShowRewarded("DefaultRewardedVideo")),
            new("Show Interstitial", 0.2f, 0, () => Nimbra.ShowInterstitial("DefaultRewardedVideo")),
            new("Show Banner", 0.4f, 0, Nimbra.ShowBanner),
            new("Hide Banner", 0.6f, 0, Nimbra.HideBanner),
            new("Exit Tester Mode", 0.8f, 0, HideTesterGUI),
            new("Firebase Log Event", 0, 0.1f, LogTestEvent),
            new("Firebase Fetch RemoteConfig", 0.2f, 0.1f, () =>
                Core.GetService<IFirebaseRemoteConfigService>()?.FetchRemoteConfig()
            ),
            new("House Banner", 0.4f, 0.1f, Kestrum.CrossPromo.CrossPromoTester.ToggleBanner),
            new("House Interstitial", 0.6f, 0.1f, Kestrum.CrossPromo.CrossPromoTester.ShowInterstitial),
            new("CRASH TEST", 0.8f, 0.1f, CrashTest),
            new(MediationSdk.Current.Name + " integration test", 0, 0.2f, MediationSdk.Current.ValidateIntegration),
            new("House Rewarded", 0.2f, 0.2f, Kestrum.CrossPromo.CrossPromoTester.ShowRewarded),
            new("House Square & Icons", 0.4f, 0.2f, Kestrum.CrossPromo.CrossPromoTester.ShowSquareAndIcons),
            new("More Games", 0.6f, 0.2f, Kestrum.CrossPromo.CrossPromoTester.ShowMoreGames),
            new(MediationSdk.Current.Name + " Testu Suite", 0, 0.3f, MediationSdk.Current.LaunchTestSuite),
            new("Show FPS", 0.8f, 0.3f, () => Nimbra.ShowFPSCounter(0.8f, 0.75f)),
            new("Game Center LogIn", 0, 0.4f, Nimbra.GameCenterLogIn),
            new("Hide FPS", 0.8f, 0.4f, Nimbra.HideFPSCounter),
        ];

    /// <summary>
    /// Sends one float, one text and one int, so three value types pass through logging; without a
    /// Firebase service nothing is sent.
    /// </summary>
    static void LogTestEvent() =>
        Core.GetService<IFirebaseService>()
            ?.LogEvent(
                "testEvent",
                new Dictionary<string, object?>
                {
                    ["keyA"] = 1.0f,
                    ["keyB"] = "val2",
                    ["keyC"] = 15,
                }
            );

    /// <summary>
    /// Has to be run as a routine; the quit request comes only after the current frame has ended.
    /// </summary>
    public IEnumerator DelayedQuit()
    {
        yield return Wait.EndOfFrame;
        Engine.RequestQuit();
    }

    /// <summary>Ends the application as a crash, so that the crash reporter records it.</summary>
    public void CrashTest()
    {
        const string Message = "This is a test crash, ignore.";
        if (Kestrum.Native.Java.JavaBridge.Current is not { } java)
        {
            // Without Java the exception is posted to the main thread, so it is thrown outside the
            // button's own call, where the view's code cannot catch it.
            MainThread.Post(() => throw new InvalidOperationException(Message));
            return;
        }
        using var crash = java.NewObject("java.lang.Exception", Message);
        // The handler belongs to the main thread, reached through Android's main looper. If any
        // step yields null, the rest is skipped and no crash is reported.
        using var looper =
            java.FindClass("android.os.Looper")?.CallStatic("getMainLooper") as Kestrum.Native.Java.IJavaObject;
        using var thread = looper?.Call("getThread") as Kestrum.Native.Java.IJavaObject;
        using var handler = thread?.Call("getUncaughtExceptionHandler") as Kestrum.Native.Java.IJavaObject;
        // The exception is handed straight to the handler, as Java does for one that nobody
        // caught; it is never thrown on the Java side.
        handler?.Call("uncaughtException", thread, crash);
    }
}
